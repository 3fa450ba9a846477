using Tolvaran.Foundation;

namespace Tolvaran.Look;

/// <summary>A die as a <see cref="Cube"/>. The value that it shows is the one on top.</summary>
public static class DieView
{
    /// <summary>Corner first and from high above, so that the thrown value is clearly the largest face.</summary>
    public static readonly Quaternion OnTable = Cube.ViewFrom(lean: 40, twist: 45);

    /// <summary>Corner first, with three faces on show.</summary>
    public static readonly Quaternion OnShelf = Cube.ViewFrom(lean: 57, twist: 43);

    /// <summary>A die to be thrown.</summary>
    public static Node Make(DieSkin skin, float size) =>
        new Node("Die").Sized(size).With(new Cube(skin.Faces, skin.Roundness) { Body = skin.Body, View = OnTable });

    /// <summary>A die to be looked at, by its item id.</summary>
    public static Node Still(int dieId, float size, int value = 5) =>
        Make(ResourceManager.LoadDie(dieId)!, size).Set<Cube>(cube => (cube.View, cube.Rotation) = (OnShelf, Showing(value)));

    /// <summary>The rotation that puts a value from 1 to 6 on top.</summary>
    public static Quaternion Showing(int value) => Cube.Facing(value - 1);

    public static int ValueOf(Cube cube) => cube.FrontFace + 1;

    public static Quaternion Euler(float x, float y, float z) => Cube.Euler(x, y, z);
}
