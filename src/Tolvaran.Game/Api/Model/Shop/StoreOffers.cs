using APIConnector.ShopDTO.Enum;

namespace APIConnector.ShopDTO;

/// <summary>One offer of the shop.</summary>
public class StoreItemDTO
{
    public int Id;
    public StoreItemType Type;
    public int Price;

    /// <summary>The main content comes first.</summary>
    public List<StoreContent>? Contents;

    /// <summary>Shown in place of the price outside the home region.</summary>
    public string? LocalizedPriceString;

    /// <summary>The price before a reduction; 0 when there is none.</summary>
    public int RealPrice;

    /// <summary>In per cent.</summary>
    public float Discount;

    public DateTime? ExpiryDate;
    public List<StoreContent>? Extra;
    public RemoteSettingModel? RemoteSetting;
}

public class StoreContent
{
    public StoreContentType Type;

    /// <summary>The item's id; for coins, their number.</summary>
    public int Id;

    public int Count;
}

/// <summary>How an offer's card looks. Colours and icons are numbers of pictures.</summary>
public class RemoteSettingModel
{
    public int StoreItemId;
    public string? TitlePersian;
    public string? TitleEnglish;
    public int BackColor;
    public OfferBadge? OfferBadge;
    public PromotionBadge? PromotionBadge;
    public int CoinIconValue;
}

/// <summary>The badge in a card's corner.</summary>
public class OfferBadge
{
    public int Color;
    public bool Active;
    public string? TextPersian;
    public string? TextEnglish;
}

/// <summary>The banner and price strip of a reduced offer.</summary>
public class PromotionBadge
{
    public bool IsUpActive;
    public int UpColor;
    public int DownColor;
    public string? UpTextPersian;
    public string? UpTextEnglish;
}

public class StoreDiceDTO
{
    public int DiceId;
    public int Price;

    /// <summary>In per cent.</summary>
    public int Discount;

    public DateTime ValidUntil;
}

public class StoreItems
{
    public List<StoreItemDTO>? Items;
}
