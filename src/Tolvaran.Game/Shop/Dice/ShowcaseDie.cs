using Tolvaran.Look;
using Tolvaran.Race;

namespace Tolvaran.Shop;

internal static class ShowcaseDie
{
    /// <summary>A die that stands corner first and leaves its size to the card that shows it.</summary>
    public static DieController Create(int id, float size)
    {
        var die = DieController.Create(id, size);
        (die.ignoreTargetScale, die.Cube.View, die.Cube.Rotation) = (true, DieView.OnShelf, DieView.Showing(5));
        return die;
    }
}
