using Tolvaran.Foundation;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.Look;

/// <summary>The parts of a line-up that is still being found.</summary>
public static class Versus
{
    private const float PieceSize = 138;

    /// <summary>
    /// A place for one player. A spinner turns in it until its piece, which starts hidden, is shown over it. The name wraps,
    /// at any letter if it must, into the two lines that it has room for.
    /// </summary>
    public static Node Seat(out PieceStyler piece, out Label name, out Label role) =>
        Column(4,
            Stack(States.Spinner(84), Pieces.Make(PieceSize, out piece).Hidden().With(new PopIn()))
                .Sized(PieceSize + 42).On(Surfaces.Pill).Spaced(bottom: 8),
            Texts.Strong().FontSize(38).Literal().Written().Wrapped().Tall(92).Take(out name),
            Texts.Caption().FillWidth().Tall(48).Take(out role));

    /// <summary>Stands between the two sides.</summary>
    public static Node Seal() =>
        Panels.Seal(Texts.Heading(Localize.Get("VS")).FontSize(40).AtMost(84), 150).Spaced(top: -8, bottom: -8);
}
