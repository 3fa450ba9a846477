/*
 * Reads the screen, waits for it to change, saves pictures of it and measures frames. Waiting goes
 * through stage.Until, which takes a condition and a message for failure; Find builds on it for
 * commands that need one node. Answers go to standard output.
 */
using SkiaSharp;

namespace Tolvaran.Driver;

internal sealed partial class Commands
{
    public static void See()
    {
        Console.WriteLine(Protocol.Texts + string.Join(Protocol.Separator, Sight.Texts()));
        Console.WriteLine(Protocol.Targets + string.Join(Protocol.Separator, Sight.Tappable()));
    }

    private void Read(string name)
    {
        var selector = new Selector(name);
        stage.Until(() => Texts().Any(), () => "nothing of that name shows a text");
        Console.WriteLine(string.Join(Protocol.Separator, Texts()));

        // Looks afresh at each call, so the wait follows the screen as it changes. Intersect keeps
        // the order of Sight.Readable and drops nodes found twice, as when one match lies inside
        // another.
        IEnumerable<string?> Texts() =>
            Sight.Readable().Intersect(selector.Nodes().SelectMany(node => node.Subtree())).Select(Sight.TextOf);
    }

    private void ListArt(string name)
    {
        // A graphic that is neither Picture nor Cube gives null, which the pattern below drops
        // along with unnamed sprites.
        var sprites = Find(name).FindAll<Graphic>().Select(graphic => (graphic as Picture)?.Sprite ?? (graphic as Cube)?.Sheet);
        foreach (var sprite in sprites.Where(sprite => sprite is { Name: not "" }))
            Console.WriteLine(sprite!.Name);
    }

    private void Locate(string name)
    {
        var pixel = Sight.CentreOf(Find(name));
        Console.WriteLine($"{pixel.X:F0},{pixel.Y:F0}");
    }

    private Node Find(string name)
    {
        var selector = new Selector(name);
        stage.Until(() => selector.Nodes().Any(), () => "nothing of that name is on screen");
        return selector.Nodes().First();
    }

    private void WaitFor(string text)
    {
        var phrase = new Phrase(text);
        stage.Until(() => Sight.Texts().Any(phrase.IsIn), () => "no visible text contains it");
    }

    /// <summary>
    /// A text that was never there counts as gone.
    /// </summary>
    private void WaitUntilGone(string text)
    {
        var phrase = new Phrase(text);
        stage.Until(() => !Sight.Texts().Any(phrase.IsIn), () => "it is still there");
    }

    private void Shot(string file)
    {
        // Art is drawn at its sharpest only once its size has held for a few frames.
        for (var frame = 0; frame < 3; frame++)
        {
            stage.Draw();
            stage.Frame();
        }

        using var image = stage.Draw().Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Folders.Replace(file, png.AsSpan());
    }

    private void MeasureFrames(int count) => Console.WriteLine(stage.Measure(() =>
    {
        for (var frame = 0; frame < count; frame++)
            stage.Frame();
    }));

    private void MeasureCommands(string commands)
    {
        // Each piece runs as a line of its own, so "tap a; sleep 2" is two commands. An empty
        // piece, as after a last semicolon, fails in Run.
        var meter = stage.Measure(() => Array.ForEach(commands.Split(';', StringSplitOptions.TrimEntries), Run));
        Console.WriteLine($"{meter} median {meter.MedianBytes}");
    }
}
