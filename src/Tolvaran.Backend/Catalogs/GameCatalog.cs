namespace Tolvaran.Backend.Catalogs;

/// <summary>
/// The tables, the events and the prices. Raise the seed's version with every change, or games keep the copy they have.
/// </summary>
internal sealed class GameCatalog(World world) : Area(world)
{
    public Catalog Current => field ??= World.Seeds.Read<Catalog>("catalog.json");

    /// <summary>The events with their present dates.</summary>
    public List<EventGame> Events => World.Seeds.Read<List<EventGame>>("events.json");

    /// <summary>The table or event with a match id. One that is closed, or outside its dates, is refused.</summary>
    public Match OpenMatch(int matchId)
    {
        var eventGame = Events.Find(candidate => candidate.matchId == matchId);
        Refusal.If(
            eventGame is not null && (Now < eventGame.startDate || Now >= eventGame.finishDate), "This event is not running");
        var match = eventGame?.match ?? Current.matches?.GetValueOrDefault((MatchId)matchId);
        return match is { active: true } ? match : throw new Refusal("This table is closed");
    }

    /// <summary>The list price of a piece part, die or chat pack; null for what the catalog does not hold.</summary>
    public int? PriceOf(ItemType type, int id) => type switch
    {
        ItemType.Shape => Current.shapes?.GetValueOrDefault(id)?.price,
        ItemType.Sigil => Current.sigils?.GetValueOrDefault(id)?.price,
        ItemType.Gem => Current.gems?.GetValueOrDefault(id)?.price,
        ItemType.Die => Current.dice?.GetValueOrDefault(id)?.price,
        ItemType.ChatPack => Current.chatPackages?.GetValueOrDefault(id)?.price,
        _ => null,
    };
}
