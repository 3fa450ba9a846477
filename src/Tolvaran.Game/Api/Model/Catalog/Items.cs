namespace APIConnector;

/// <summary><see cref="BuyableItem.BuyableItemType"/> numbers the clan parts differently: never cast between them.</summary>
public enum PiecePartType { Shape, Sigil, Gem, ClanSigil, ClanGem, ClanShape }

/// <summary>All but the first two stand for outside networks, none of which is connected.</summary>
public enum VideoAdProvider { None, Test, Network2, Network3, Tapsell, Network5, Network6, Network7, Network8 }

public class BuyableItem
{
    public enum BuyableItemType
    {
        Shape, Sigil, Gem, Die, ChatPack, ClanShape, ClanSigil, ClanGem, Coin, PremiumWheelOfFortune, ClanTicket, ClanBadge, None,
    }

    public BuyableItemType type;
    public int id;

    public static BuyableItem GetDefault(BuyableItemType type) => new() { type = type };
}
