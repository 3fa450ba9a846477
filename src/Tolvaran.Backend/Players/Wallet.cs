using Tolvaran.Backend.Channels;

namespace Tolvaran.Backend.Players;

/// <summary>
/// The only place where coins change. A turn is one transaction, so a charge and what it pays for stand or fall together.
/// The game does its own arithmetic for the player's own actions; only <see cref="Grant"/> tells it the balance.
/// </summary>
internal sealed class Wallet(World world) : Area(world)
{
    public override string[] Schema =>
        ["CREATE TABLE stakes (roomId TEXT, userId TEXT REFERENCES players, amount INTEGER, PRIMARY KEY (roomId, userId))"];

    /// <summary>A stake that is still there belongs to a match that a stop of the backend cut short.</summary>
    public override void Start() => Db.All<string>("SELECT DISTINCT roomId FROM stakes").ForEach(ReturnStakes);

    public long Balance(string userId) => Get<Roster>()[userId].Coins;

    /// <summary>Takes coins, or refuses when there are too few.</summary>
    public void Charge(string userId, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Refusal.If(Balance(userId) < amount, "Not enough coins");
        Add(userId, -amount);
    }

    /// <summary>Pays coins that the game adds to its counter by itself.</summary>
    public void Pay(string userId, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Add(userId, amount);
    }

    /// <summary>Pays coins that the game cannot know of, and pushes the new balance.</summary>
    public void Grant(string userId, long amount)
    {
        Pay(userId, amount);
        Get<Presence>().PushProfile(userId, new { coins = Balance(userId) });
    }

    /// <summary>Charges a person's entry fee, which comes back unless it is settled before the backend stops.</summary>
    public void Stake(string roomId, string userId, long amount)
    {
        Charge(userId, amount);
        Db.Execute("INSERT INTO stakes VALUES (@roomId, @userId, @amount)", new { roomId, userId, amount });
    }

    /// <summary>The match is over for this player: the fee is spent for good, and the prize, if any, is paid.</summary>
    public void Settle(string roomId, string userId, long prize = 0)
    {
        Db.Execute("DELETE FROM stakes WHERE roomId = @roomId AND userId = @userId", new { roomId, userId });
        Pay(userId, prize);
    }

    /// <summary>
    /// Gives back the fees of a match that was cut short, in a turn of its own, which runs again after a pause for as long
    /// as it cannot be saved. The games took the fees themselves, so they are told the balance.
    /// </summary>
    public void ReturnStakesSoon(string roomId) => World.After(TimeSpan.Zero, () =>
    {
        var owed = Db.All<string>("SELECT userId FROM stakes WHERE roomId = @roomId", new { roomId });
        ReturnStakes(roomId);
        owed.ForEach(userId => Get<Presence>().PushProfile(userId, new { coins = Balance(userId) }));
    });

    /// <summary>Gives back the unsettled fees of a match that was called off.</summary>
    public void ReturnStakes(string roomId)
    {
        var stakes = Db.All<(string, long)>("SELECT userId, amount FROM stakes WHERE roomId = @roomId", new { roomId });
        foreach (var (userId, amount) in stakes)
        {
            Settle(roomId, userId, amount);
        }
    }

    private void Add(string userId, long amount) =>
        Db.Execute("UPDATE players SET coins = coins + @amount WHERE userId = @userId", new { userId, amount });
}
