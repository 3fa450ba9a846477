/*
 * Holds the nodes of one team and switches their look between its turn and the wait for it.
 * ShowTurn recolours the gems, the sign and the pieces and then calls ShowTurnMarks, which can
 * also be called alone to change just the timer and the cell circles. BoardLayout fills the sign,
 * gems, timer and status fields, so the seat must be built before these methods run.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Race;

public sealed partial class BoardManager
{
    /// <summary>Everything on screen that belongs to one team.</summary>
    public sealed class Team(int teamIndex)
    {
        public readonly int teamIndex = teamIndex;
        public Piece[] pieces = [];

        /// <summary>The corner of the screen that holds the sign, the name, the gems and the status.</summary>
        public Node seat = null!;

        public Piece sign = null!;

        /// <summary>One for each warning that the team may still collect; the first is lost first.</summary>
        public Picture[] gems = [];

        public Label nameText = null!;
        public Picture timerImage = null!;
        public Picture timerHighlight = null!;
        public Label statusText = null!;
        public ChatBalloon chatBaloon = null!;
        public TeamColorSetter[] cellCircles = [];
        public Picture coOpFlag = null!;
        public ClanBadge clanBadge = null!;
        public bool isInGame = true;

        public void SetStatus(string text)
        {
            statusText.Text = text;
            // The parent is the box around the label, which an empty text hides; the sign is dark
            // for as long as there is a status.
            statusText.Node.Parent!.Active = text != "";
            sign.styler.setDark(text != "");
        }

        public void SetGemPostion(int index, Vector2 position, float rotation) =>
            gems[index].Node.Parent!.At(position).Rotated(rotation);

        internal void ShowTurn(bool current)
        {
            foreach (var gem in gems)
                gem.Color = current ? ColorSetter.getTeamColor(teamIndex, light: true) : Color.Grey;
            Tint(sign.styler, current, dullSigil: !current);
            // While the team waits, a piece's sigil is dulled just in the base, whereas the sign's
            // is dulled wherever its pieces are.
            foreach (var piece in pieces)
                Tint(piece.styler, current, dullSigil: !current && piece.IsInBase);
            ShowTurnMarks(current);
        }

        internal void ShowTurnMarks(bool shown)
        {
            timerImage.Node.Active = timerHighlight.Node.Active = shown;
            // Shows as many circles as there are pieces, counted from the end: with 4 circles and
            // 3 pieces, indexes 1 to 3 show.
            foreach (var (i, circle) in cellCircles.Index())
                circle.Node.Active = shown && i >= cellCircles.Length - pieces.Length;
        }

        private void Tint(PieceStyler look, bool current, bool dullSigil)
        {
            look.bgSP!.Color = ColorSetter.getTeamColor(teamIndex, light: current);
            look.shapeSP!.Color = look.gemSP!.Color = current ? Color.White : ColorSetter.GetColor(ColorPallete.disabledPiece);
            look.sigilSP!.Color =
                ColorSetter.GetColor(current ? ColorPallete.frameWhite : ColorPallete.frameYellow) * (dullSigil ? 0.9f : 1);
        }
    }
}
