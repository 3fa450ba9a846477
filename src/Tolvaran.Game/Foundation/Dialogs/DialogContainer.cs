using Tolvaran.Look;

namespace Tolvaran.Foundation;

/// <summary>Holds the open dialogs, above the loading page and the touch blocker. They all go with its scene.</summary>
public sealed class DialogContainer : Component
{
    private static DialogContainer? _instance;

    public Func<Dialog> dialogPrefab = DialogLayout.Build;

    /// <summary>The scene's container, made when the first dialog needs it.</summary>
    public static DialogContainer Instance => _instance ??= Create();

    protected override void OnDestroy() => _instance = null;

    private static DialogContainer Create()
    {
        var node = new Node("dialogs").Fill().Ordered(Layers.Dialogs);
        Screen.Root.Add(node);
        return node.Attach(new DialogContainer());
    }
}
