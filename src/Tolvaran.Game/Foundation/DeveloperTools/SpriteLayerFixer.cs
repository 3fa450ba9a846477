namespace Tolvaran.Foundation;

/// <summary>Numbers the graphics under its node in the order of the tree, and labels them with a layer.</summary>
public sealed class SpriteLayerFixer : Component
{
    public string LayerName { get; set; } = "Default";

    public void SortLayers()
    {
        var nodes = Node.Subtree(includeInactive: true);
        foreach (var (order, node) in nodes.Index())
        {
            if (node.Get<Graphic>() is not null)
            {
                DrawingLayer.Of(node).Name = LayerName;
                node.Order = order;
            }
            else if (!node.Active)
            {
                Log.Warning($"{node} is not active!");
            }
        }

        Log.Info($"Sorting complete, max order: {nodes.Count}");
    }

    public void ChangeLayerName(string layerName)
    {
        foreach (var picture in Node.FindAll<Picture>(includeInactive: true))
            DrawingLayer.Of(picture.Node).Name = layerName;
    }
}

/// <summary>The name of the layer that a node was sorted into. It is a label: the host draws by tree and order alone.</summary>
public sealed class DrawingLayer : Component
{
    public string Name { get; set; } = "Default";

    public static DrawingLayer Of(Node node) => node.Get<DrawingLayer>() ?? node.Attach(new DrawingLayer());
}
