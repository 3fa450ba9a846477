/*
 * Breaks shapes down into GuideLine values and raises Drawn for them, without drawing anything
 * itself. Crosses and polygons are flat and go through the Vector2 overload of Draw, which puts
 * them at z = 0. Numbers go from DrawString or a DrawChar method to DrawDigit, which looks up the
 * strokes in Digits, and on to DrawChar, which scales and places them. A tool has to subscribe to
 * Drawn beforehand, as lines are not kept for later.
 */
namespace Tolvaran.Foundation;

/// <summary>A line that helps a developer see a position. Unlike the screen's, its y points up.</summary>
public readonly record struct GuideLine(Vector3 From, Vector3 To, Color? Color = null, float? Seconds = null);

/// <summary>Turns crosses, polygons and numbers into guide lines, for whatever tool listens.</summary>
public static class GizmosUtil
{
    /// <summary>
    /// Corners lie 5 units from the middle, so at scale 1 a digit reaches 0.125 each way and is
    /// 0.25 wide.
    /// </summary>
    private const float GridUnit = 0.025f;
    /// <summary>
    /// The step from one digit's middle to the next. At scale 1 it leaves a gap of 0.05 between
    /// digits 0.25 wide.
    /// </summary>
    private const float CharacterWidth = 0.3f;

    // The corners of a digit, named by column and row.
    private static readonly Vector3 d0_0 = new(-5, 5, 0), d1_0 = new(5, 5, 0);
    private static readonly Vector3 d0_1 = new(-5, 0, 0), d1_1 = new(5, 0, 0);
    /// <summary>
    /// Row 0 is the top and row 2 the bottom, because y points up.
    /// </summary>
    private static readonly Vector3 d0_2 = new(-5, -5, 0), d1_2 = new(5, -5, 0);

    /// <summary>
    /// The index is the digit itself, so the order of the rows matters. The table must also stay
    /// below the corners: static fields are initialised in textual order, and corners declared
    /// later would still be zero here.
    /// </summary>
    private static readonly (Vector3 From, Vector3 To)[][] Digits =
    [
        [(d0_0, d1_0), (d1_0, d1_2), (d1_2, d0_2), (d0_2, d0_0)],
        [(d0_1, d1_0), (d1_0, d1_2)],
        [(d0_0, d1_0), (d1_0, d1_1), (d1_1, d0_1), (d0_1, d0_2), (d0_2, d1_2)],
        [(d0_0, d1_0), (d1_0, d1_2), (d0_1, d1_1), (d0_2, d1_2)],
        [(d1_1, d0_1), (d0_1, d1_0), (d1_0, d1_2)],
        [(d0_0, d1_0), (d0_0, d0_1), (d1_1, d0_1), (d1_1, d1_2), (d0_2, d1_2)],
        [(d0_0, d1_0), (d0_0, d0_1), (d1_1, d0_1), (d1_1, d1_2), (d0_2, d1_2), (d0_2, d0_1)],
        [(d0_0, d1_0), (d1_0, d1_2)],
        [(d0_0, d1_0), (d0_1, d1_1), (d0_2, d1_2), (d0_0, d0_1), (d1_0, d1_1), (d0_1, d0_2), (d1_1, d1_2)],
        [(d0_0, d1_0), (d0_1, d1_1), (d0_2, d1_2), (d0_0, d0_1), (d1_0, d1_1), (d1_1, d1_2)],
    ];

    public static event Action<GuideLine>? Drawn;

    public static void DrawPlus(Vector2 point, float lineLength = 0.5f)
    {
        // The length is that of one arm, so the default of 0.5 gives strokes 1 long.
        Draw(point - Vector2.UnitX * lineLength, point + Vector2.UnitX * lineLength);
        Draw(point - Vector2.UnitY * lineLength, point + Vector2.UnitY * lineLength);
    }

    public static void DrawX(Vector2 point, float lineLength = 0.5f) => Utils.DebugDrawX(point, len: lineLength);

    /// <summary>A regular polygon, whose first corner lies straight above the centre when there is no offset.</summary>
    public static void DrawPolygonGizmos(Vector2 center, float radius, int pcount, float offsetRadian = 0)
    {
        // The remainder joins the last corner to the first. A count of zero or less draws nothing,
        // and the remainder is then never computed.
        for (var i = 0; i < pcount; i++)
            Draw(Corner(i), Corner((i + 1) % pcount));

        Vector2 Corner(int index)
        {
            // Sine goes to x and cosine to y, so angle 0 points up and the corners run clockwise.
            // Four corners at radius 1 and no offset are (0, 1), (1, 0), (0, -1) and (-1, 0).
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / pcount + offsetRadian);
            return center + new Vector2(sin, cos) * radius;
        }
    }

    public static void DrawString(Vector3 position, string val) => DrawString(position, Vector3.One, val);

    /// <summary>Draws the digits; any other character leaves a gap.</summary>
    public static void DrawString(Vector3 position, Vector3 scale, string val)
    {
        // The index counts skipped characters too: in "1.5" at scale 1 the 5 stands 0.6 to the
        // right of the 1.
        foreach (var (index, character) in val.Index())
        {
            // Digits of other scripts are left out, which keeps the index into Digits between 0
            // and 9.
            if (char.IsAsciiDigit(character))
                DrawDigit(character - '0', position + new Vector3(CharacterWidth * scale.X * index, 0, 0), scale);
        }
    }

    public static void DrawChar_0(Vector3 position, Vector3 scale) => DrawDigit(0, position, scale);
    public static void DrawChar_1(Vector3 position, Vector3 scale) => DrawDigit(1, position, scale);
    public static void DrawChar_2(Vector3 position, Vector3 scale) => DrawDigit(2, position, scale);
    public static void DrawChar_3(Vector3 position, Vector3 scale) => DrawDigit(3, position, scale);
    public static void DrawChar_4(Vector3 position, Vector3 scale) => DrawDigit(4, position, scale);
    public static void DrawChar_5(Vector3 position, Vector3 scale) => DrawDigit(5, position, scale);
    public static void DrawChar_6(Vector3 position, Vector3 scale) => DrawDigit(6, position, scale);
    public static void DrawChar_7(Vector3 position, Vector3 scale) => DrawDigit(7, position, scale);
    public static void DrawChar_8(Vector3 position, Vector3 scale) => DrawDigit(8, position, scale);
    public static void DrawChar_9(Vector3 position, Vector3 scale) => DrawDigit(9, position, scale);

    /// <summary>Draws the first <paramref name="cols"/> strokes.</summary>
    public static void DrawChar(Vector3 position, (Vector3 From, Vector3 To)[] points, int cols, Vector3 scale)
    {
        // A count above the number of strokes draws them all; zero or less draws none.
        foreach (var (from, to) in points.Take(cols))
            Draw(new GuideLine(position + from * scale * GridUnit, position + to * scale * GridUnit));
    }

    /// <summary>
    /// Listeners run at once, on the caller's thread. With none, the line is dropped.
    /// </summary>
    internal static void Draw(GuideLine line) => Drawn?.Invoke(line);

    private static void Draw(Vector2 from, Vector2 to) => Draw(new GuideLine(new Vector3(from, 0), new Vector3(to, 0)));

    private static void DrawDigit(int digit, Vector3 position, Vector3 scale) =>
        DrawChar(position, Digits[digit], Digits[digit].Length, scale);
}
