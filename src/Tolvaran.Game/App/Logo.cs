using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.App;

internal static class Logo
{
    /// <summary>The star with the die, over the game's name.</summary>
    public static Node Full() => Column(-26,
        Art("menu/logo", 480),
        Texts.Title(Localize.Get("Tolvaran")).FontSize(128).Tall(170).Set<Label>(name => name.ShadowColor = Palette.Night)
            .Set<Label>(name => name.Gild(Surfaces.Gold.Fill)));
}
