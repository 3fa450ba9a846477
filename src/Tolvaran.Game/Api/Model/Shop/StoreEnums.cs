namespace APIConnector.ShopDTO.Enum;

public enum StoreContentType
{
    Shape, Sigil, Gem, Die, ChatPack, ClanShape, ClanSigil, ClanGem, Coin, PremiumWheelOfFortune, ClanTicket,
}

/// <summary>A single offer, a special package, the wheel's package, a custom package, a bundle.</summary>
public enum StoreItemType { SNGL, SPEC, PWOF, CSTM, BNDL }
