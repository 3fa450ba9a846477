using System.Globalization;
using Newtonsoft.Json;

namespace APIConnector;

/// <summary>The public face of any player: a friend, a search result, a participant, a leaderboard row.</summary>
public class BasicUserProfile
{
    private const int ReferralPrefixLength = 3;

    public string userId = "";
    public string username = "";

    /// <summary>The player has not chosen a name yet.</summary>
    public bool guest;

    public string referralCode = "";
    public int wins;
    public int loses;
    public int shape;
    public int sigil;
    public int gem;
    public int die;
    public string? clan_id;

    /// <summary>Ids, as decimal text, of the one-time offers that the player has taken.</summary>
    public List<string>? bought_special_packages = [];

    /// <summary>Worked out on first reading and then kept, so a rename has to set it too.</summary>
    public string displayName
    {
        get => string.IsNullOrEmpty(field) ? field = guest ? GuestName() : username : field;
        set;
    }

    public bool isCurrentProfile() => userId == UserProfile.instance.userId;

    public bool HasBoughtPackage(int id) => bought_special_packages?.Contains(id.ToString(CultureInfo.InvariantCulture)) == true;

    public GamePlayUserProfile GetGamePlayClone(int teamIndex)
    {
        var clone = CopyAs<GamePlayUserProfile>();
        clone.teamIndex = teamIndex;
        return clone;
    }

    public override string ToString() => DebugText.Of(this);

    /// <summary>A copy of the members that both records have, sharing nothing with this one.</summary>
    internal T CopyAs<T>() where T : BasicUserProfile => JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(this))!;

    private string GuestName() =>
        referralCode is { Length: > ReferralPrefixLength }
        && ulong.TryParse(referralCode.AsSpan(ReferralPrefixLength), NumberStyles.AllowHexSpecifier, null, out var number)
            ? $"guest{number}"
            : "guest";
}
