using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>Removes a short-lived effect some seconds after it appeared.</summary>
public sealed class AutoDestroy : Component
{
    public float delay = 5;

    protected override void OnStart() => Run(Utils.DoDelayed(delay, Node.Destroy));
}
