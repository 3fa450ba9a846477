namespace Tolvaran.Driver;

/// <summary>Finds nodes by name or text. "Emerald > Buy" is the "Buy" that lies nearest to "Emerald" in the tree.</summary>
internal sealed class Selector(string text)
{
    private readonly Phrase[] steps = Array.ConvertAll(text.Split(" > "), step => new Phrase(step));

    public IEnumerable<Node> Nodes() => steps.Skip(1).Aggregate(
        Sight.Nodes().Where(steps[0].Names),
        (anchors, step) => anchors.SelectMany(anchor => Nearest(anchor, step)));

    /// <summary>The controls that the nodes stand for: their own, those inside them, or else the one around them.</summary>
    public IEnumerable<PointerTarget> Targets() => Nodes().SelectMany(TargetsOf).Distinct();

    private static IEnumerable<PointerTarget> TargetsOf(Node node)
    {
        var isContainer = Sight.TextOf(node) is null && node.Get<Button>() is null;
        var inside = (isContainer ? node.Subtree() : [node]).Select(Sight.TappableOn).OfType<PointerTarget>().ToList();
        var around = Sight.Upwards(node).FirstOrDefault(above => above.Get<PointerTarget>() is { IsRunning: true });
        return inside.Count > 0 || around is null || Sight.TappableOn(around) is not { } outer ? inside : [outer];
    }

    private static List<Node> Nearest(Node anchor, Phrase step)
    {
        foreach (var scope in Sight.Upwards(anchor))
        {
            // Several at once outside the anchor are its neighbours': the row that was asked for has none.
            if (scope.Subtree().FindAll(step.Names) is { Count: > 0 } found)
                return scope == anchor || found.TrueForAll(node => node.IsInside(found[0])) ? found : [];
        }

        return [];
    }
}
