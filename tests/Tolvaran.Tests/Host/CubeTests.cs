/*
 * Turns each face of the cube to the front and reads three pixels of the drawn frame to tell which
 * face is seen and whether it is upright. Sheet supplies the six faces, and Pure removes the
 * shading before colours are compared.
 */
using SkiaSharp;

namespace Tolvaran.Tests.Host;

public class CubeTests : HostTest
{
    /// <summary>
    /// Each channel is 0 or 255, as Pure can return nothing else; this is why Lime stands here and
    /// not Green, whose channel is 128.
    /// </summary>
    private static readonly SKColor[] FaceColors =
        [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Cyan, SKColors.Magenta];

    /// <summary>Each face has its own colour, and a black top left quarter that tells whether it is upright.</summary>
    private static readonly Sprite Sheet = new(new Vector2(30, 20), canvas =>
    {
        using var paint = new SKPaint();
        foreach (var (face, color) in FaceColors.Index())
        {
            paint.Color = color;
            // Three faces to a row: face 4 starts at (10, 10).
            canvas.DrawRect(face % 3 * 10, face / 3 * 10, 10, 10, paint);
            paint.Color = SKColors.Black;
            canvas.DrawRect(face % 3 * 10, face / 3 * 10, 5, 5, paint);
        }
    });

    [Fact]
    public void Each_face_can_be_turned_to_the_front_upright_both_moving_and_at_rest()
    {
        Show(new Node().Sized(800).With(new Cube(Sheet, 0.2f), out var cube));
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        foreach (var (face, color) in FaceColors.Index())
        {
            cube.Rotation = Cube.Facing(face);
            Assert.Equal(face, cube.FrontFace);
            // The first frame follows the turn, the second finds the cube at rest, after which no
            // further drawing may be due.
            for (var frame = 0; frame < 2; frame++)
            {
                Engine.Draw(canvas);
                // Top left, top right and bottom left: a face turned by a quarter or more would
                // move the black off the first point.
                Assert.Equal([SKColors.Black, color, color], [ColorAt(-100, -100), ColorAt(100, -100), ColorAt(-100, 100)]);
            }

            Assert.False(Engine.NeedsDraw);
        }

        SKColor ColorAt(float x, float y)
        {
            var pixel = Screen.ToPixels(new Vector2(x, y));
            var lit = bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
            return new SKColor(Pure(lit.Red), Pure(lit.Green), Pure(lit.Blue));
        }

        static byte Pure(byte channel) => channel > 127 ? byte.MaxValue : byte.MinValue;
    }
}
