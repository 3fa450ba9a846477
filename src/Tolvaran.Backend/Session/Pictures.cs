using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Tolvaran.Backend.Session;

/// <summary>Serves assets/art/served/NAME.svg as the picture NAME.png, at the drawing's own size. No token is needed.</summary>
internal sealed partial class Pictures(World world) : Area(world)
{
    private const string Prefix = "/files/";

    private static readonly string ArtFolder = Path.Combine(AppContext.BaseDirectory, "assets", "art", "served");
    private static readonly ConcurrentDictionary<string, byte[]> Rendered = new();

    /// <summary>Ends in "/", because the game appends a picture's name as it stands.</summary>
    public string BaseUrl => World.Endpoint.ApiUrl + Prefix;

    public override void Map(Routes routes) => routes.Get($"{Prefix}*.png", Access.Anyone, request =>
    {
        var drawing = Path.Combine(ArtFolder, $"{request.Argument}.svg");
        return PlainName().IsMatch(request.Argument) && File.Exists(drawing)
            ? new WebContent("image/png", () => Rendered.GetOrAdd(drawing, Render))
            : throw Refusal.NotFound;
    });

    private static byte[] Render(string drawing)
    {
        using var svg = new SKSvg();
        using var png = new MemoryStream();
        svg.Load(drawing);
        svg.Save(png, SKColors.Transparent);
        return png.ToArray();
    }

    [GeneratedRegex(@"^[a-z0-9-]+(/[a-z0-9-]+)*\z")]
    private static partial Regex PlainName();
}
