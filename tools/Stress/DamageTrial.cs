/*
 * Checks that a game still starts and reaches its home screen after its stored data has been
 * damaged. Run plays a little with random input, quits, damages either whole files or single
 * preferences, and starts again, for a fixed number of rounds. The game has to be closed while its
 * data is changed. All choices come from one Random made from the seed, so an added or moved draw
 * changes every choice after it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tolvaran.Stress;

/// <summary>Damages the player's files between starts: their bytes, or single values inside the preferences.</summary>
internal sealed class DamageTrial : Trial
{
    private const int Starts = 5;

    private static readonly string[] WrongValues = ["null", "{}", "[]", "[null]", "-7", "99999", "\"text\"", "true", "1e99"];

    private Random random = null!;

    public override string Run(int seed)
    {
        random = new Random(seed);
        var player = AsPro(NewPlayer("--seed", $"{seed}"), "Mitra", "Martha");
        var damaged = 0;
        for (var start = 0; start < Starts; start++)
        {
            // The league's pictures are what fills the image cache.
            player.Sleep(3).Do($"monkey 60 {random.Next()}").Do("home").Quit();
            damaged += random.Next(2) == 0 ? DamageFiles(player) : DamagePreferences(player);
            if (random.Next(2) == 0)
                PlayWithoutBackend(player);
            player.Start().Do("home");
        }

        player.Quit();
        return $"{Starts} starts with {damaged} damaged files and values";
    }

    /// <summary>Only a game without a backend has to live with the profile and the catalog that it has stored.</summary>
    private void PlayWithoutBackend(Player player)
    {
        // The backend's folder is moved aside and a file takes its name, so no backend can start
        // there. The file has to go before the folder can move back.
        Directory.Move(BackendFolder, BackendFolder + ".away");
        File.WriteAllText(BackendFolder, "");
        player.Start().Tap("Play Offline", "messageBox > close", "Start").Sleep(20).Quit();
        File.Delete(BackendFolder);
        Directory.Move(BackendFolder + ".away", BackendFolder);
    }

    private int DamageFiles(Player player)
    {
        // Sorting gives the files a fixed order for their draws, as the file system promises none.
        // Logs are left alone.
        var files = Directory.GetFiles(player.DataFolder, "*", SearchOption.AllDirectories).Order()
            .Where(file => !file.EndsWith(".log") && random.Next(2) == 0).ToList();
        files.ForEach(file => File.WriteAllBytes(file, Damaged(File.ReadAllBytes(file))));
        return files.Count;
    }

    private byte[] Damaged(byte[] bytes)
    {
        switch (random.Next(5))
        {
            case 0:
                return [];
            case 1:
                // The upper bound is exclusive, so 10 bytes keep 0 to 9 of them; an empty file
                // stays empty.
                return bytes[..random.Next(bytes.Length)];
            case 2:
                return new byte[bytes.Length];
            case 3:
                random.NextBytes(bytes);
                return bytes;
            default:
                // Flips one bit at a time, at most three. A file of two bytes gets two flips and
                // an empty one none, so no index is drawn from an empty array.
                for (var flips = Math.Min(bytes.Length, 3); flips > 0; flips--)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
        }
    }

    private int DamagePreferences(Player player)
    {
        var entries = player.Preferences().Properties().Where(_ => random.Next(2) == 0).ToList();
        entries.ForEach(entry => player.Store(entry.Name, Damaged(entry.Value)));
        return entries.Count;
    }

    /// <summary>Most values are JSON in a string, which is cut short, replaced, or loses members at any depth.</summary>
    private JToken Damaged(JToken value)
    {
        var wrong = JToken.Parse(WrongValues[random.Next(WrongValues.Length)]);
        if (value is not JValue { Value: string text })
            return wrong;
        // One string in three is cut short or swapped for a wrong value that is still stored as a
        // string.
        if (random.Next(3) == 0)
            return random.Next(2) == 0 ? text[..random.Next(text.Length)] : wrong.ToString(Formatting.None);
        // Text that is no JSON object, or an object without members, gives an empty list and is
        // replaced whole.
        if (Members(text) is not [_, ..] members)
            return wrong;
        // The root is taken before anything is removed, since a removed member no longer leads to
        // it.
        var record = members[0].Root;
        // Each member goes with a chance of one in eight. One that sits inside a member already
        // removed is taken out of that loose branch, which leaves the record as it is.
        members.Where(_ => random.Next(8) == 0).ToList().ForEach(member => member.Remove());
        return record.ToString(Formatting.None);
    }

    private static List<JProperty> Members(string json)
    {
        try
        {
            return [.. JObject.Parse(json).Descendants().OfType<JProperty>()];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
