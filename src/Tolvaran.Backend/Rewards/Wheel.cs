using Tolvaran.Backend.Catalogs;
using Tolvaran.Backend.Players;

namespace Tolvaran.Backend.Rewards;

/// <summary>
/// The free wheel. The slot is drawn beforehand, because the game stops its wheel on it and adds that slot's prize itself.
/// </summary>
internal sealed class Wheel(World world) : Area(world)
{
    public override string[] Schema =>
        ["CREATE TABLE wheels (userId TEXT PRIMARY KEY REFERENCES players, item INTEGER, nextAvailableDate TEXT)"];

    private Catalog.WheelOfFortune Layout => Get<GameCatalog>().Current.wheelOfFortune!;

    public override void Map(Routes routes) => routes.On(MethodType.CLAIM_WHEEL_OF_FORTUNE, Claim);

    /// <summary>A new player can spin at once.</summary>
    public UserWheelOfFortune StateOf(string userId) =>
        Db.One<UserWheelOfFortune>("SELECT * FROM wheels WHERE userId = @userId", new { userId })
        ?? Draw(userId, Now.AddDays(-1));

    private ClaimmWheelOfFortuneResponse Claim(Request request)
    {
        var state = StateOf(request.UserId);
        Refusal.If(Now < state.nextAvailableDate, "The wheel is not ready yet");
        Get<Wallet>().Pay(request.UserId, Layout.items![state.item]);
        return new ClaimmWheelOfFortuneResponse { wheelOfFortune = Draw(request.UserId, Now.AddHours(Layout.durationHours)) };
    }

    private UserWheelOfFortune Draw(string userId, DateTime nextAvailableDate)
    {
        var item = World.Random.Next(Layout.items!.Count);
        Db.Execute(
            "INSERT OR REPLACE INTO wheels VALUES (@userId, @item, @nextAvailableDate)", new { userId, item, nextAvailableDate });
        return new UserWheelOfFortune { item = item, nextAvailableDate = nextAvailableDate };
    }
}
