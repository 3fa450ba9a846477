namespace Tolvaran.App;

/// <summary>
/// Every page of the menu, by name. The names are also what <see cref="Menu.autoNavigate"/> and the server's buttons ask for.
/// </summary>
internal static class MenuPages
{
    public static readonly Dictionary<string, Func<Node>> Builders = new()
    {
        ["Settings"] = SettingsLayout.Build,
        ["About"] = AboutLayout.Build,
        ["Tutorial"] = TutorialLayout.Build,

        ["Offline"] = Race.PlayOfflineLayout.Build,

        ["MatchMaking"] = PlayOnlineLayout.Build,
        ["PlayWithFriends"] = PlayWithFriendsLayout.Build,
        ["TeammateSelection"] = UI.CoOpFriendly.TeammateSelectionLayout.Build,

        ["Shop"] = Shop.ShopLayout.Build,
        ["WheelOfFortune"] = Shop.WheelLayout.Build,
        ["FreeCoins"] = Shop.FreeCoinLayout.Build,

        ["Profile"] = Social.ProfileLayout.Build,
        ["Leaderboard"] = Social.LeaderboardLayout.Build,
        ["News"] = News,

        ["Clan"] = UI.Clan.ClanLayout.Build,


        ["BackgammonTutorial"] = Backgammon.UI.TutorialLayout.Build,
    };

    /// <summary>The news page keeps the main page's badge from the moment it is built, as does each one built after it.</summary>
    private static Node News()
    {
        var page = Social.NewsLayout.Build();
        page.Get<Social.NewsLetter>()!.Init();
        return page;
    }
}
