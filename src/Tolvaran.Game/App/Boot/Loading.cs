using VeskKit;

namespace Tolvaran.App;

/// <summary>The first scene's only step: it sets the SDK going and moves on without waiting for it.</summary>
public sealed class Loading : Component
{
    /// <summary>The version check's outcome is asked for later, by the <see cref="Initializer"/>.</summary>
    internal static void Boot()
    {
        _ = VeskClient.Instance.InitializeAsync();
        Scenes.LoadAsync("initScene");
    }

    protected override void OnStart() => Boot();
}
