/*
 * Runs the player's search for an opponent. RequestMatch silences the previous search, creates a
 * MatchSearch that listens for pushed events at once, and then sends the request, whose answer
 * brings the tracker id and expiry. Pushed events then report players and the outcome, and a
 * delayed GiveUp closes a search that hears nothing. Whichever ending comes first wins, since it
 * detaches the reader and sets the over flag.
 */
using APIConnector;
using Network.Socket.Model;
using Tolvaran.Foundation;
using VeskKit.Models;

namespace VESKAPIConnector;

// The answer to a request only puts the player in a queue. The players found, and the outcome, are pushed.
public partial class VESKApiConnector
{
    /// <summary>An outcome that is this late was lost with a connection, and will never come.</summary>
    private const int OverdueSeconds = 10;

    /// <summary>
    /// Null before the first answer and "" after a failed request. Both LeaveMatchMaking and
    /// CancelCoFriendlyMatchmaking send it, so it must belong to the latest search.
    /// </summary>
    private string? currentTrackerId;
    private MatchSearch? requestHandler;

    public override void RequestMatch(
        EventGame? eventGame,
        Match match,
        Action<ApiException?, NetworkMatch?> onResult,
        Action<int, List<GamePlayUserProfile>>? onUpdate = null)
    {
        // The earlier search ends silently: its caller gets no result.
        RemoveRequestMatchCallBack();
        // Listening starts before the request is sent, so a push that overtakes the answer is not
        // missed. The callbacks below use the local variable, as requestHandler may hold a newer
        // search by then.
        var search = requestHandler = new MatchSearch(onResult, onUpdate);
        var request = new RequestMatch { matchId = match.id, eventId = eventGame?.id };
        Send<TolvaranMatchMakingTracker>(
            "matchmaking",
            (ok, fail) => Server.RequestMatch(request, ok, fail),
            tracker =>
            {
                currentTrackerId = tracker.id;
                search.Track(tracker);
                // With 30 seconds left, GiveUp runs after 40. The delay is never cancelled,
                // because GiveUp does nothing once the search is over.
                Run(Utils.DoDelayed(search.SecondsLeft + OverdueSeconds, search.GiveUp));
            },
            error =>
            {
                currentTrackerId = "";
                search.Fail(error);
            });
    }

    /// <summary>
    /// Only stops the callbacks. Leaving the queue on the server takes LeaveMatchMaking.
    /// </summary>
    public override void RemoveRequestMatchCallBack() => requestHandler?.Drop();

    public override void JoinMatch(NetworkMatch nmatch, Action<ApiException?, string?> onResult)
    {
        // Set before the callback, so it already holds when the caller acts on the address. No
        // request is made here.
        matchIsUnsettled = true;
        onResult(null, nmatch.address);
    }

    /// <summary>The result is false when the match has been formed already.</summary>
    public override void LeaveMatchMaking(Action<ApiException?, bool>? onResult) =>
        Ask("cancelMatchMaking", onResult, (ok, fail) => Server.CancelMatchMaking(currentTrackerId, ok, fail));

    public override void CheckRecoveryRoom(Action<ApiException?, CheckRecoveryRoomRespond?> onResult) =>
        Ask("CheckRecoveryRoom", onResult, (ok, fail) => Server.CheckRecoveryRoom(Profile.userId, ok, fail));

    /// <summary>One search, from its request to its outcome. Once ended or dropped, it tells its caller no more.</summary>
    private sealed class MatchSearch
    {
        private readonly Action<ApiException?, NetworkMatch?> onResult;
        private readonly Action<int, List<GamePlayUserProfile>>? onUpdate;
        private readonly PushReader reader;
        private DateTime? expiry;
        /// <summary>
        /// Set by the first pushed player list, after which Track no longer reports the older list
        /// from the answer.
        /// </summary>
        private bool tracker_updated;
        private bool over;

        public MatchSearch(Action<ApiException?, NetworkMatch?> onResult, Action<int, List<GamePlayUserProfile>>? onUpdate)
        {
            this.onResult = onResult;
            this.onUpdate = onUpdate;
            reader = new PushReader(Read);
            reader.Attach();
        }

        /// <summary>Zero until the server has said when the search ends.</summary>
        public int SecondsLeft => expiry is { } end ? (int)(end - CurrentUtc).TotalSeconds : 0;

        public void Track(TolvaranMatchMakingTracker tracker)
        {
            // Stored even for a search that is over, because RequestMatch reads SecondsLeft right
            // after this call.
            expiry = tracker.expiry;

            // A pushed list is newer than the answer's.
            if (!tracker_updated && !over)
            {
                // OfType leaves out participants whose metaData is null, and a missing list
                // becomes an empty one.
                var players = tracker.participants?.Select(participant => participant.metaData).OfType<GamePlayUserProfile>();
                onUpdate?.Invoke(SecondsLeft, [.. players ?? []]);
            }
        }

        public void Fail(ApiException error)
        {
            if (!over)
            {
                // Comes before the callback, so the caller may start a new search from inside it.
                Drop();
                onResult(error, null);
            }
        }

        public void GiveUp() => Fail(new ApiException("error", Localize.Get("No opponent found")));

        /// <summary>
        /// May be called repeatedly, as a detached reader ignores another Detach.
        /// </summary>
        public void Drop()
        {
            over = true;
            reader.Detach();
        }

        private void Read(string text)
        {
            // Catches everything, including what the caller's callbacks throw, so that no
            // exception gets back to the event channel.
            try
            {
                var message = PushReader.Parse(text);
                switch (message.type)
                {
                    case "RequestMatchUpdateParticipants":
                        tracker_updated = true;
                        onUpdate?.Invoke(SecondsLeft, PushReader.Read<List<GamePlayUserProfile>>(message.body));
                        break;
                    case "RequestMatchResult":
                        // Read before Drop: if the body is unreadable, the search stays open and
                        // the delayed GiveUp can still end it.
                        var formed = PushReader.Read<NetworkMatch>(message.body);
                        Drop();
                        // Shows the final players with no time left before the result itself is
                        // delivered.
                        onUpdate?.Invoke(0, formed.participants);
                        onResult(null, formed);
                        break;
                    case "RequestMatchAbort":
                        GiveUp();
                        break;
                }
            }
            catch (Exception error)
            {
                Log.Info("Prevented Exception on request match event handler : \n" + error.Message);
            }
        }
    }
}
