namespace Tolvaran.App;

/// <summary>On a page's root, takes over <see cref="Menu.popMenu"/> for that page, to close an inner view first, say.</summary>
public sealed class CustomMenuPop : Component
{
    public Action? popAction { get; set; }

    /// <summary>Lets the page close in the ordinary way.</summary>
    public bool IgnoreCustom { get; set; }
}
