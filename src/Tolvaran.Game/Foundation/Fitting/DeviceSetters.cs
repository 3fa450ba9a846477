/*
 * Writes engine-wide settings once, as each component starts; at 320 dpi a drag threshold of 10
 * becomes 20, at 80 dpi it stays 10.
 */
namespace Tolvaran.Foundation;

/// <summary>Raises the drag threshold on a dense screen.</summary>
public sealed class DragThresholdSetter : Component
{
    private const float ReferenceDpi = 160;

    protected override void OnStart() =>
        Input.DragThreshold = Math.Max(Input.DragThreshold, (int)(Screen.Dpi * Input.DragThreshold / ReferenceDpi));
}

public sealed class FrameRateSetter : Component
{
    protected override void OnStart() => Engine.TargetFrameRate = 60;
}
