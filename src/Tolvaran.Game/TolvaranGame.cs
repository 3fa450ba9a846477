using Tolvaran.Foundation;
using Tolvaran.Look;

namespace Tolvaran;

/// <summary>The game's entry point.</summary>
public static class TolvaranGame
{
    /// <param name="devPanel">Begin on the developer environment panel.</param>
    public static void Start(bool devPanel = false)
    {
        Backdrop.Install();
        AudioManager.Install();
        OverlayCanvas.Create().Node.With(new FrameRateSetter()).With(new DragThresholdSetter());
    }
}
