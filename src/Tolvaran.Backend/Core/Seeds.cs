using System.Text.RegularExpressions;

namespace Tolvaran.Backend.Core;

/// <summary>
/// The seed files. A file of the same name in the "seed" folder of the backend's folder takes the shipped one's place.
/// A date is written as an anchor and an offset in days or hours, such as "@week+7d": "@today" is the last midnight (UTC),
/// "@week" the last Monday's, and "@founded" this backend's first start, for dates that must never move.
/// </summary>
internal sealed partial class Seeds(World world)
{
    private readonly Dictionary<string, JContainer> files = [];

    public static string Shipped(string name)
    {
        using var reader = new StreamReader(
            typeof(Seeds).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException("No such seed.", name));
        return reader.ReadToEnd();
    }

    public static DateTime WeekOf(DateTime time) => time.Date.AddDays(-(((int)time.DayOfWeek + 6) % 7));

    /// <summary>A fresh copy, with its dates worked out for the present moment.</summary>
    public T Read<T>(string name)
    {
        if (!files.TryGetValue(name, out var file))
        {
            var own = world.PathOf(Path.Combine("seed", name));
            files[name] = file = (JContainer)Wire.Read<JToken>(File.Exists(own) ? File.ReadAllText(own) : Shipped(name));
        }

        var copy = (JContainer)file.DeepClone();
        foreach (var value in copy.Descendants().OfType<JValue>())
        {
            if (value.Value is string text && RelativeDate().Match(text) is { Success: true } date)
            {
                value.Value = Resolve(date.Groups);
            }
        }

        return Wire.Read<T>(copy);
    }

    [GeneratedRegex(@"^@(today|week|founded)(?:([+-]\d+)([dh]))?$")]
    private static partial Regex RelativeDate();

    private DateTime Resolve(GroupCollection date)
    {
        var anchor = date[1].Value switch
        {
            "today" => world.Now.Date,
            "week" => WeekOf(world.Now),
            _ => world.Founded,
        };
        return date[2].Success ? anchor.AddHours(int.Parse(date[2].Value) * (date[3].Value == "d" ? 24 : 1)) : anchor;
    }
}
