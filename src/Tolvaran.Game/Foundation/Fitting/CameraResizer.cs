namespace Tolvaran.Foundation;

/// <summary>Zooms the board cameras so that the whole design box is in view, whatever the window's shape.</summary>
public sealed class CameraResizer : Component
{
    private const float BoxWidth = 11.5f;
    private const float BoxHeight = 20.5f;

    /// <summary>When empty, every camera of the scene.</summary>
    public readonly List<Camera> ResizingCameras = [];

    protected override void OnUpdate()
    {
        if (ResizingCameras.Count == 0)
            ResizingCameras.AddRange(Screen.Root.FindAll<Camera>());
        var aspect = (float)Screen.Width / Screen.Height;
        foreach (var camera in ResizingCameras)
            camera.HalfHeight = Math.Max(BoxHeight, BoxWidth / aspect) / 2;
    }
}
