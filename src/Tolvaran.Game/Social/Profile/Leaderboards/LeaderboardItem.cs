/*
 * Fills one ranking row whose parts were laid out beforehand. A row shows a piece or a badge
 * beside an entry's rank, name and wins, or turns into a separator or an error by hiding what it
 * does not need. Colours, alignment and hidden parts are not all set back, so a row is meant for
 * one use.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.Social;

/// <summary>One row of a ranking: a player, a clan, an error, or the gap between the top and the player's neighbours.</summary>
public sealed class LeaderboardItem : Component
{
    public PieceStyler pieace = null!;
    public ClanBadge clanBadge = null!;
    public Label rank = null!, displayName = null!, score = null!;
    public Node highlight = null!, darkener = null!, inside = null!, separator = null!;
    public Node rank1 = null!, rank2 = null!, rank3 = null!;

    public void ShowPiece(BasicUserProfile player)
    {
        pieace.Node.Active = true;
        pieace.setStyle(0, player.shape, player.sigil, player.gem);
    }

    public void ShowBadge(Clan? clan)
    {
        clanBadge.Node.Active = true;
        clanBadge.SetStyle(clan?.badge_items);
    }

    /// <summary>A row of the top list, which has medals and is striped.</summary>
    public void ShowOnTop(Entry entry, int position)
    {
        Show(entry);
        // Show leaves the rank blank when it is 0 or less, and this line, which must come after
        // it, writes the number regardless.
        rank.Text = $"{entry.Rank}";
        (rank1.Active, rank2.Active, rank3.Active) = (entry.Rank == 1, entry.Rank == 2, entry.Rank == 3);
        if (entry.Rank is >= 1 and <= 3)
            rank.Color = ColorSetter.GetColor(ColorPallete.UITextDark);
        // Positions 1, 3, 5 and so on are darkened, except the own row, which is highlighted
        // instead.
        darkener.Active = !entry.IsOwn && position % 2 == 1;
    }

    public void Show(Entry entry)
    {
        rank.Text = entry.Rank > 0 ? $"{entry.Rank}" : "";
        (displayName.Text, score.Text) = (entry.Name ?? "", $"{entry.Wins}");
        highlight.Active = entry.IsOwn;
        if (entry.IsOwn)
            displayName.Color = Color.White;
    }

    public void ShowSeparator() => (inside.Active, separator.Active) = (false, true);

    public void ShowError(string? text)
    {
        // Hides the nodes around the rank and the score, not just the labels, so both labels need
        // a parent.
        rank.Node.Parent!.Active = score.Node.Parent!.Active = false;
        (displayName.Text, displayName.Align, displayName.Wrap) = (text ?? "", TextAlign.Center, true);
    }

    public sealed record Entry(int Rank, string? Name, int Wins, bool IsOwn);
}
