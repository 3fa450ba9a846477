using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace UI.Clan;

/// <summary>A member row of the earlier clan design. No screen builds it at present.</summary>
public sealed class MemberListItem : Component
{
    public Label Name = null!, Score = null!;
    public Picture Trophy = null!;
    public Box OnlineBadge = null!;
    public PieceStyler Badge = null!;

    /// <summary>By level, the lowest first.</summary>
    public List<Sprite> Trophies = [Icons.Star, Icons.Medal, Icons.Trophy];

    private Dictionary<string, MemberListItem>? registry;

    public string UserId { get; private set; } = "";

    public static MemberListItem Build()
    {
        var row = new MemberListItem();
        Rows.Plank(
                Pieces.Make(104, out row.Badge).Add(ClanParts.StatusDot(out row.OnlineBadge)),
                Texts.Strong().AtStart().ForName().Take(out row.Name),
                ClanParts.Count(Icons.Show(Icons.Star, 48).Take(out row.Trophy), out row.Score))
            .With(row);
        return row;
    }

    /// <summary>Enters the row in a map by its user id, until it is destroyed.</summary>
    public void Register(string userId, Dictionary<string, MemberListItem> rows) => (registry = rows)[UserId = userId] = this;

    public void SetTrophy(int level) => Trophy.Sprite = Trophies[Math.Clamp(level, 0, Trophies.Count - 1)];

    public void SetOnline(bool isOnline) => OnlineBadge.Color = isOnline ? new Color(0, 1, 0) : Color.Grey;

    public void SetBadge(UserProfile profile) => Badge.Wear(profile.shape, profile.sigil, profile.gem);

    protected override void OnDestroy() => registry?.Remove(UserId);
}

/// <summary>A join request of the earlier clan design. No screen builds it at present.</summary>
public sealed class JoinRequestItem : Component
{
    public Label Name = null!;
    public Button Accept = null!, Deny = null!;
    public PieceStyler Badge = null!;

    public static JoinRequestItem Build()
    {
        var row = new JoinRequestItem();
        Rows.Plank(Pieces.Make(104, out row.Badge), Texts.Strong().AtStart().ForName().Take(out row.Name))
            .Add(RequestsLayout.Answers(out row.Accept, out row.Deny)).With(row);
        return row;
    }

    public void SetBadge(UserProfile profile) => Badge.Wear(profile.shape, profile.sigil, profile.gem);
}
