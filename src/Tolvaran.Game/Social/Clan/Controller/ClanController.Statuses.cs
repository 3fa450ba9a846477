/*
 * Fetches the members' online state. The first fetch for a newly joined clan is retried, and once
 * it succeeds FillMyClanPage starts a poll with a 10-second pause between requests. A successful
 * poll redraws the members and both online counts.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace UI.Clan;

// Who is online. Nothing pushes that, so it is asked for.
public sealed partial class ClanController
{
    private const int CHECK_MEMBERS_STATUS_INTERVAL = 10;
    private const int FirstStatusTries = 3;
    private const float RetrySeconds = 2;

    private Tween? _membersStatusSequence;

    /// <summary>For a clan that the player has just joined, whose page stays empty until this succeeds.</summary>
    private void FetchFirstStatuses(int triesLeft)
    {
        var asked = _generation;
        var finish = Loaded<bool>(_ => FillMyClanPage());
        Services.UpdateMembersStatus(showLoading: false, (error, done) =>
        {
            // With 3 tries, the first two failures each wait 2 seconds and ask again; the third
            // goes to finish, which shows the error and then closes the screen.
            if (error is not null && triesLeft > 1 && asked == _generation)
                Run(Utils.DoDelayed(RetrySeconds, Retry));
            else
                finish(error, done);
        });

        void Retry()
        {
            // The pages may have been dropped during the wait.
            if (asked == _generation)
                FetchFirstStatuses(triesLeft - 1);
        }
    }

    private void RestartMembersStatusUpdateRoutine()
    {
        // The page can be filled more than once, and without this stop two polls would run.
        _membersStatusSequence?.Stop();
        _membersStatusSequence = Tween.Sequence().Pause(CHECK_MEMBERS_STATUS_INTERVAL).Call(Poll).Loop().OwnedBy(Node);

        void Poll() => Services.UpdateMembersStatus(showLoading: false, (error, _) =>
        {
            if (error is null && _myClanView.IsInitialized)
                ShowMembers();
        });
    }

    private void ShowMembers()
    {
        _myClanView.UpdateMembers(MyClan!.Members, MaxClanSize, ViewPlayerAction);
        UpdateOnlineCounts();
    }

    private void UpdateOnlineCounts()
    {
        var members = MyClan!.Members;
        var online = members.Count(member => member.Status == FriendStatus.Online);
        _chatView.UpdateOnlineCountText(online, members.Count);
        _myClanView.UpdateOnlineCountText(online, members.Count);
    }
}
