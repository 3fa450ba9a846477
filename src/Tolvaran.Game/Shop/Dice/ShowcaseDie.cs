using Tolvaran.Foundation;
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

    /// <summary>
    /// Rasterises the faces of a die that is to be drawn this many pixels wide, which its cube would otherwise do in the frame
    /// that first draws it, for each die of a page.
    /// </summary>
    public static void PrepareFaces(int id, float pixels) =>
        ResourceManager.LoadDie(id)?.Faces.RasterNear(Cube.SheetPixels(pixels));
}
