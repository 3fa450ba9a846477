using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Players;
using Tolvaran.Backend.Rooms;
using static APIConnector.NetworkHandler;

namespace Tolvaran.Backend.Matches;

/// <summary>
/// What the rooms of all games do alike: they wait for their players, take the fees at the start, pass chat on,
/// and settle each player's coins and record once.
/// </summary>
internal abstract class MatchRoom : Room
{
    private const int LongestChatLine = 160;

    private readonly Lineup lineup;
    private readonly List<GamePlayUserProfile> playing = [];
    private IDisposable start;
    private DateTime? startedAt;

    protected MatchRoom(World world, Lineup lineup)
        : base(world, lineup.Players.Select(player => player.userId).Where(userId => !world.Get<Residents>().Contains(userId)))
    {
        this.lineup = lineup;
        start = After(world.Get<MatchHall>().Times.TimeToConnect, Start);
    }

    public bool IsStarted => startedAt is not null;

    /// <summary>What the players must know of a variant before it starts.</summary>
    public virtual EventRules? EventRules => null;

    /// <summary>Whether a game that was restarted is offered its seat again.</summary>
    public virtual bool CanBeResumed => IsStarted;

    protected Match Match => lineup.Match;

    protected TimeSpan Duration => World.Now - startedAt!.Value;

    /// <summary>Lets the players see who they play against before the match begins.</summary>
    protected virtual TimeSpan Greeting => TimeSpan.FromSeconds(1);

    /// <summary>Those who were there at the start and have not been settled since, in the order of their teams.</summary>
    protected IReadOnlyList<GamePlayUserProfile> Playing => playing;

    /// <summary>Whether enough of <see cref="Playing"/> are left to play against each other.</summary>
    protected virtual bool HasOpponents => playing.Count > 1;

    /// <summary>Takes a person out of the match, as their own leave message does.</summary>
    public void Leave(string userId)
    {
        if (PlayerOf(userId) is { } player)
        {
            OnLeave(player);
        }
        else
        {
            Release(userId);
            StartWhenAllAreIn();
        }
    }

    protected internal override void OnConnected(string userId, bool newSession) => StartWhenAllAreIn();

    protected internal sealed override void OnMessage(string userId, NetworkMessage message)
    {
        if (message.cmd == GameEvent.GameLeave)
        {
            Leave(userId);
        }
        else if (message.cmd == GameEvent.Chat)
        {
            PassChatOn(userId, Wire.Accept<string>(message.meta));
        }
        else if (PlayerOf(userId) is { } player)
        {
            OnPlay(player, message);
        }
    }

    /// <summary>The fees have been taken, and the game must now send its StartGame. Runs at most once.</summary>
    protected abstract void OnStart();

    /// <summary>A message of the game itself, from one of <see cref="Playing"/>.</summary>
    protected abstract void OnPlay(GamePlayUserProfile player, NetworkMessage message);

    /// <summary>A person leaves the running match. The game must settle them, and goes on or ends.</summary>
    protected abstract void OnLeave(GamePlayUserProfile player);

    protected virtual void TellCalledOff(string userId, string reason) =>
        Send(userId, new NetworkMessage { cmd = GameEvent.GameCancelled, meta = reason });

    protected bool IsResident(GamePlayUserProfile player) => !Seats.ContainsKey(player.userId);

    /// <summary>
    /// Ends a player's part: counts the result, pays a winner and frees the seat. Send them the last word first.
    /// </summary>
    protected void Settle(GamePlayUserProfile player, Outcome outcome, int score = 0)
    {
        // Asked for before the writes, since the first of them may already fail for want of space.
        World.IfUndone(CutShort);
        playing.Remove(player);
        Release(player.userId);
        if (!IsResident(player))
        {
            World.Get<Wallet>().Settle(Id, player.userId, outcome == Outcome.Won ? Match.prize : 0);
        }

        World.Get<Roster>().Record(new MatchResult(player.userId, Match.id, outcome, Duration, score));
    }

    private GamePlayUserProfile? PlayerOf(string userId) => playing.Find(player => player.userId == userId);

    private void PassChatOn(string userId, string line)
    {
        if (line.Length <= LongestChatLine)
        {
            Broadcast(new NetworkMessage { cmd = GameEvent.Chat, meta = line, senderId = userId }, except: userId);
        }
    }

    private void StartWhenAllAreIn()
    {
        if (!IsStarted && Seated.All(IsConnected))
        {
            start.Dispose();
            start = After(Greeting, Start);
        }
    }

    private void Start()
    {
        var wallet = World.Get<Wallet>();
        var present = Seated.Where(userId => IsConnected(userId) && wallet.Balance(userId) >= Match.entry).ToList();
        playing.AddRange(lineup.Players.Where(player => IsResident(player) || present.Contains(player.userId)));
        if (present.Count == 0 || !HasOpponents)
        {
            CallOff([.. Seated], "Not enough players to start the match");
            Finish();
            return;
        }

        if (!World.TrySave(() => present.ForEach(userId => wallet.Stake(Id, userId, Match.entry))))
        {
            // No fee could be taken, so nobody plays: everyone is told as those who could not join are.
            CallOff([.. Seated], "You could not join the match");
            Finish();
            return;
        }

        CallOff([.. Seated.Except(present)], "You could not join the match");
        startedAt = World.Now;
        OnStart();
    }

    /// <summary>
    /// A turn that settled players could not be saved, and what they were told went with it. So the match ends as a stop
    /// of the backend ends it: the players are sent away, and the fees that are still held come back.
    /// </summary>
    private void CutShort()
    {
        Finish();
        foreach (var userId in Seats.Keys)
        {
            TurnAway(userId);
        }

        World.Get<Wallet>().ReturnStakesSoon(Id);
    }

    private void CallOff(List<string> people, string reason)
    {
        foreach (var userId in people)
        {
            TellCalledOff(userId, Texts.Get(reason, World.Get<Presence>().LanguageOf(userId)));
            Release(userId);
        }
    }
}
