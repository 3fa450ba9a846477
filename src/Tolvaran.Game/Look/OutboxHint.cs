using Tolvaran.Foundation;
using VeskKit.Internal;

namespace Tolvaran.Look;

/// <summary>The local backend sends no mail and no texts, so a box that asks for a code says where it is.</summary>
public static class OutboxHint
{
    /// <summary>The local backend's outbox file. Whoever starts the game sets it.</summary>
    public static string Path { get; set; } = "outbox.txt";

    /// <summary>Null with any other backend.</summary>
    public static Node? Build() => Config.Instance.GetCurrentProfile().key == Config.LocalProfileKey
        ? Nodes.Column(0,
            Texts.Caption(Localize.Get("On this computer, codes are written to this file:")).FontSize(30).Wrapped(),
            Texts.Caption(Path).FontSize(30).Tinted(Color.White).Literal().Wrapped().LeftToRight())
        : null;
}
