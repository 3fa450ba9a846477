namespace Tolvaran.App;

/// <summary>Makes the outside services' objects, once for the process however often start-up runs.</summary>
public sealed class InitSceneSdkHandler(params Action[] templates) : Component
{
    public static bool isInitialized { get; internal set; }

    public void Initialize(bool shouldInstantiate)
    {
        if (isInitialized)
            return;
        if (shouldInstantiate)
            Array.ForEach(templates, instantiate => instantiate());
        isInitialized = true;
    }

    protected override void OnStart() => Initialize(true);
}
