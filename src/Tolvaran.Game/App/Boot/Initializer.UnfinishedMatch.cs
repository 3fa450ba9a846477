using APIConnector;
using Kiv.Common;
using Network.Socket.Model;
using Tolvaran.Foundation;
using Tolvaran.Race;

namespace Tolvaran.App;

public sealed partial class Initializer
{
    private static readonly TimeSpan LongestMatch = TimeSpan.FromHours(1);

    private static bool IsThereRecoverableGame(CheckRecoveryRoomRespond? respond) => !string.IsNullOrEmpty(respond?.Address);

    /// <summary>Offers to resume the match that was running when the game last ended, if the server still runs it.</summary>
    /// <returns>Whether there is such a match. The offer has then taken over the rest of start-up.</returns>
    private async Task<bool> OfferUnfinishedMatch(List<Notice> notices)
    {
        if (Config.GetPref<StartMatchSavedData>(GameController.MATCH_START_DATA) is not { } saved)
            return false;

        var isFresh = ApiConnector.CurrentUtc - saved.MatchStartTime < LongestMatch;
        var room = isFresh ? await Ask<CheckRecoveryRoomRespond>(Api.CheckRecoveryRoom) : null;
        if (!IsThereRecoverableGame(room))
        {
            Config.RemovePref(GameController.MATCH_START_DATA);
            return false;
        }

        // A notice's button could lead away from the question.
        if (notices.Count > 0)
            Run(showNotices(notices, () => ShowRecoveryPopUp(room!, saved), ignoreActions: true));
        else
            ShowRecoveryPopUp(room!, saved);
        return true;
    }

    private void ShowRecoveryPopUp(CheckRecoveryRoomRespond respond, StartMatchSavedData matchSavedData) =>
        Dialog.OpenDefaultYesNo(
            Localize.Get("You have an unfinished ongoing match, do you want to continue where you left off?"),
            yesAction: () => GameController.StartRecoveredGame(respond, matchSavedData),
            noAction: () =>
            {
                Config.RemovePref(GameController.MATCH_START_DATA);
                LoadToMenu();
            });
}
