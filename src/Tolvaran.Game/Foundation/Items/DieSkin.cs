using Newtonsoft.Json;

namespace Tolvaran.Foundation;

/// <summary>The template of a die: its six faces and what it is made of. Drawn by <see cref="Look.DieView"/>.</summary>
/// <param name="Path">The art that holds its faces.</param>
/// <param name="Motion">How it rolls: the name of one of the die controller's types.</param>
/// <param name="Spark">The colour of the particles, for a die that gives any off.</param>
public sealed record DieSkin(string Path, Color Body, float Roundness, string Motion, Color Spark, bool IsBaslogh, bool IsOrange)
{
    private static readonly Lazy<Dictionary<string, Row>> Table = new(() =>
        JsonConvert.DeserializeObject<Dictionary<string, Row>>(Assets.Text("art/dice/skins.json") ?? "{}")!);

    public Sprite Faces => Sprite.Load(Path);

    public static DieSkin? Find(string path) =>
        Table.Value.TryGetValue(path, out var row)
            ? new DieSkin(path, Parse(row.Body), row.Roundness, row.Motion, Parse(row.Spark), row.IsBaslogh, row.IsOrange)
            : null;

    private static Color Parse(string code) => ColorSetter.CodeToColor(code.TrimStart('#'));

    private sealed record Row(string Body, float Roundness, string Motion, string Spark, bool IsBaslogh, bool IsOrange);
}
