/*
 * Shows one clan as a row: Initialize fills the visuals through InitializeView and then ties the
 * button to the clan's id. RowsFor makes such a row for each clan of a list, while the pending
 * request reuses the visuals with an action that takes no id. The fields start as null, so
 * whatever builds a row has to set them before it is initialized.
 */
using Tolvaran.Foundation;

namespace UI.Clan;

/// <summary>A clan in a list.</summary>
public class SearchResultItem : Component
{
    internal Label _nameText = null!, _memberCountText = null!;
    internal TypeMark _type = null!;
    internal Picture _badgeImage = null!;
    internal Box _background = null!;
    internal Button _button = null!;

    public void Initialize(SearchResultItemViewModel clan, int backIndex, Action<int> buttonAction)
    {
        InitializeView(clan, backIndex);
        _button.Tapped = () => buttonAction(clan.ClanId);
    }

    public void InitializeView(SearchResultItemViewModel clan, int backIndex)
    {
        _nameText.Text = clan.ClanName;
        _type.Show(clan.ClanType);
        _memberCountText.Text = $"{clan.MemberCount}";
        _badgeImage.Sprite = ResourceManager.LoadClanShape(clan.ClanShape);
        _background.Color = ClanCommonDataHelper.GetItemBackgroundColor(backIndex);
    }

    /// <summary>
    /// Select is lazy: the rows are built while the result is enumerated, and a second enumeration
    /// would build new ones.
    /// </summary>
    internal static IEnumerable<Node> RowsFor(List<SearchResultItemViewModel> clans, Action<int> viewAction) =>
        clans.Select((clan, index) =>
        {
            var row = FindingLayout.ClanRow();
            row.Initialize(clan, index, viewAction);
            return row.Node;
        });
}

/// <summary>The clan at which the player's request waits. Its button withdraws the request.</summary>
public sealed class PendingRequestItem : SearchResultItem
{
    public void Initialize(SearchResultItemViewModel clan, Action buttonAction)
    {
        InitializeView(clan, 0);
        _button.Tapped = buttonAction;
    }
}
