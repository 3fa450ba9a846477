namespace Kiv.Common;

/// <summary>A node of its own, kept across scenes, on which a plain object runs its routines.</summary>
public sealed class MonoHost : Component
{
    public static MonoHost GetNew(string mhName)
    {
        var host = new Node(mhName).Attach(new MonoHost());
        host.Init();
        return host;
    }

    public void Init() => Node.KeepAcrossScenes();

    /// <summary>Destroys the whole node.</summary>
    public new void Destroy() => Node.Destroy();
}
