/*
 * Checks the card that shows another player and lets the user befriend, report or mute them, or
 * act on a clan member. One card is built for each test and filled by init or initClanCard, often
 * more than once, because state left from an earlier player is the main risk. The test answers the
 * card's requests as the server and reads the dialogs, the buttons and the saved profile.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Race;
using Tolvaran.Tests.Game.Api;

namespace Tolvaran.Tests.Game.Race;

public sealed class PlayerCardTests : ScriptedTest
{
    private static readonly GamePlayUserProfile Ava = new() { userId = "ava", username = "Ava" };
    private static readonly GamePlayUserProfile Ben = new() { userId = "ben", username = "Ben" };

    private readonly PlayerCard card;

    public PlayerCardTests()
    {
        OverlayCanvas.Create();
        Show(PlayerCardLayout.Build(out card)).Active = true;
    }

    [Fact]
    public void A_friend_request_belongs_to_its_player_whoever_the_card_shows_later()
    {
        card.init(Ava, isReportable: false);
        card.addAsFriend();
        card.addAsFriend();
        Expect(MethodType.EDIT_FRIENDS);
        ExpectNothing();
        AssertFriendButton(Color.Grey, usable: false);

        // The card moves on to Ben while Ava's request is still open, so the answer must name Ava
        // and leave Ben's button alone.
        card.init(Ben, isReportable: false);
        AssertFriendButton(Color.White, usable: true);
        Answer(MethodType.EDIT_FRIENDS);
        Assert.Equal("Ava added as friend", TakeDialog().Read());
        Assert.True(Profile.hasAddedFriendInGame);

        card.addAsFriend();
        Refuse(MethodType.EDIT_FRIENDS, "Not now.");
        Assert.Equal("Not now.", TakeDialog());
        AssertFriendButton(Color.White, usable: true);

        card.init(Ava, isReportable: false);
        AssertFriendButton(Color.Grey, usable: false);
    }

    /// <summary>The sentence runs the way of its own words, whatever script the name is written in.</summary>
    [Fact]
    public void A_new_friends_name_in_another_script_does_not_turn_the_sentence()
    {
        // The name opens the sentence, so a direction taken from the first letter would turn the
        // English words too.
        card.init(new GamePlayUserProfile { userId = "rostam", username = "رستم دستان" }, isReportable: false);
        card.addAsFriend();
        Answer(MethodType.EDIT_FRIENDS);

        var text = TakeDialog();
        Assert.Equal("رستم دستان added as friend", text.Read());
        Assert.False(Script.RunsRightToLeft(text));
    }

    [Fact]
    public void A_full_friend_list_takes_nobody_more()
    {
        // A list of exactly 100 is already full. The button turns red here, not grey as for a
        // request sent or a friend already made.
        Profile.friends = [.. Enumerable.Range(0, 100).Select(id => new BasicUserProfile { userId = $"{id}" })];
        card.init(Ava, isReportable: false);

        card.addAsFriend();

        AssertFriendButton(new Color(1, 0, 0, 1), usable: false);
        Assert.False(card.ReportButton.Active);
        ExpectNothing();
    }

    [Fact]
    public void Only_an_accepted_report_mutes_and_is_recorded()
    {
        card.init(Ava, isReportable: true);
        Report("No");
        ExpectNothing();

        Report("Yes");
        Refuse(MethodType.CHAT_REPORT, "Not now.");
        // A refused report leaves everything as it was, so the same player can be reported again.
        Assert.Equal(("Not now.", true, "Mute chat"), (TakeDialog(), card.ReportButton.Active, card.ChatToggleButtonText.Text));

        Report("Yes");
        Answer(MethodType.CHAT_REPORT, "true");
        Assert.Equal((false, "Unmute chat"), (card.ReportButton.Active, card.ChatToggleButtonText.Text));
        Assert.Equal(["ava"], SavedProfile.mutedUsers);
        Assert.Equal(["ava"], SavedProfile.reportedGameUsers.Keys);
    }

    [Fact]
    public void The_clan_card_runs_only_its_latest_actions_and_reports_to_the_clans_record()
    {
        List<string> done = [];
        card.initClanCard(Ben, () => done.Add("promote Ben"), () => done.Add("fire Ben"), isReportable: false);
        // The second call replaces both of Ben's actions. Its null leaves the fire button with
        // nothing to run, so tapping that button must not reach Ben's old action.
        card.initClanCard(Ava, () => done.Add("promote Ava"), null, isReportable: true);
        Seconds(0.3);

        Tap(card.PromoteButton.Node);
        Tap(card.FireButton.Node);
        Report("Yes");
        Answer(MethodType.CHAT_REPORT, "true");

        Assert.Equal(["promote Ava"], done);
        Assert.Equal((true, false), (Profile.IsUserReported("ava", clanReport: true), Profile.IsUserReported("ava", false)));
    }

    /// <summary>
    /// Closes the dialog so that the next call finds a newer one; its text can still be read
    /// afterwards. It fails if no dialog is open.
    /// </summary>
    private static string TakeDialog()
    {
        var dialog = Scenes.Find<Dialog>()!;
        dialog.Close();
        return dialog.dialogText.Text;
    }

    /// <summary>
    /// Opens the question and taps the one label that reads exactly as the answer; Single fails if
    /// there is none or more than one.
    /// </summary>
    private void Report(string answer)
    {
        card.Report();
        Seconds(0.3);
        Tap(Screen.Root.FindAll<Label>().Single(label => label.Text == answer).Node);
    }

    private void AssertFriendButton(Color icon, bool usable) =>
        Assert.Equal((icon, usable), (card.addToFriends.Color, card.AddToFriendButton.Interactable));
}
