namespace Tolvaran.Foundation;

/// <summary>Lends the lifetime of its scene to the routines of plain objects and hidden pages.</summary>
public sealed class CoroutineHost : Component
{
    private static CoroutineHost? _instance;

    public static CoroutineHost? Instance => _instance ??= Scenes.Find<CoroutineHost>();

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
