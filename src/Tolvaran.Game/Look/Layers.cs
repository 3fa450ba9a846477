namespace Tolvaran.Look;

/// <summary>The order of the nodes at the top of the tree. The scene itself is at 0.</summary>
public static class Layers
{
    public const int Backdrop = -100;
    public const int Overlay = 100;

    /// <summary>Start-up's status line, which must read above the loading page's veil, and under dialogs.</summary>
    public const int Status = 150;
    public const int Dialogs = 200;
}
