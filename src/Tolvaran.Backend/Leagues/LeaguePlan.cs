using static APIConnector.LeagueDTOs;

namespace Tolvaran.Backend.Leagues;

/// <summary>What all seasons share: league.json. Its texts are keys of <see cref="Texts"/>.</summary>
/// <param name="Names">The seasons take these in turn.</param>
/// <param name="GroupPrizes">Coins for each member, by the group's rank.</param>
/// <param name="GoldenPrizes">By place. The golden board lists as many players as there are prizes.</param>
/// <param name="BestResidentWins">About what the keenest resident of a group has won by the end.</param>
internal sealed record LeaguePlan(
    DateTime FirstShow,
    LeaguePlan.Calendar Hours,
    string[] Names,
    string Icon,
    string Banner,
    Join Join,
    LeaguePlan.Panel[] Panels,
    string Rules,
    LeaguePlan.Side[] Groups,
    int[] GroupPrizes,
    LeaguePlan.Award[] GoldenPrizes,
    int BestResidentWins)
{
    private static readonly Language[] Languages = [Language.english, Language.persian, Language.Arabic, Language.Turkish];

    /// <summary>Each season is shown from the moment that the last one expires. There is none before the first.</summary>
    public Season? SeasonAt(DateTime now)
    {
        if (now < FirstShow)
        {
            return null;
        }

        var past = (int)((now - FirstShow).TotalHours / Hours.Expire);
        var show = FirstShow.AddHours(past * Hours.Expire);
        return new Season(
            past + 1,
            show,
            show.AddHours(Hours.Start),
            show.AddHours(Hours.Fix),
            show.AddHours(Hours.End),
            show.AddHours(Hours.Expire));
    }

    public Prize GroupPrize(int rank) => new Award(ItemType.Coin, GroupPrizes[rank - 1]).ToPrize(rank);

    /// <summary>The season as it looks to somebody who has not joined.</summary>
    public ActiveLeagueDTO Describe(Season season) => new()
    {
        Id = season.Id,
        Name = Translated(Names[(season.Id - 1) % Names.Length]),
        Show = season.Show,
        Start = season.Start,
        Fix = season.Fix,
        End = season.End,
        Expire = season.Expire,
        Groups = [.. Groups.Select(group => new Group { Id = group.Id, Name = Translated(group.Name), URL = group.Picture })],
        Prizes = new Prizes
        {
            GroupPrizes = [.. Enumerable.Range(1, GroupPrizes.Length).Select(GroupPrize)],
            GoldenPrizes = [.. GoldenPrizes.Select((award, index) => award.ToPrize(index + 1))],
        },
        Rules = new Rules
        {
            GoldenLeaderBoard = new GoldenLeaderBoard { Active = GoldenPrizes.Length > 0 },
            Join = Join,
            Description = Translated(Rules),
            Panels = [.. Panels.Select(panel => panel.ToPanel())],
        },
        Assets = [new Asset { Type = AssetType.Icon, URL = Icon }, new Asset { Type = AssetType.Banner, URL = Banner }],
    };

    private static Dictionary<string, string> Translated(string key) =>
        Languages.ToDictionary(language => $"{language}", language => Texts.Get(key, language));

    /// <summary>Hours from the moment that a season is shown.</summary>
    internal sealed record Calendar(double Start, double Fix, double End, double Expire);

    internal sealed record Side(int Id, string Name, string Picture);

    internal sealed record Panel(string Text, string Button)
    {
        public LeaguePanel ToPanel() => new() { Description = Translated(Text), ButtonText = Translated(Button) };
    }

    /// <param name="Id">The item's id; for coins, their number.</param>
    internal sealed record Award(ItemType Item, int Id, string? Name = null)
    {
        public Prize ToPrize(int rank) => new() { Item = Item, Id = Id, Rank = rank, Name = Translated(Name ?? "Coins") };
    }
}
