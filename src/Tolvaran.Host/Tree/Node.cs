namespace Tolvaran.Host;

/// <summary>One thing in the tree: a rectangle with children and components. Later children draw over earlier ones.</summary>
public sealed partial class Node(string name = "")
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The children in the order they are drawn, from back to front.</summary>
    public IReadOnlyList<Node> ChildrenFromBack => DrawOrder;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch. An inactive node takes no room and hides everything under it.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            RefreshShown();
        }
    } = true;

    /// <summary>Active, under active nodes, all the way up to the screen.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Draws it over siblings of a lower order, whatever their place among the children.</summary>
    public int Order
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.ChildrenChanged();
            InvalidateGraphics();
        }
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.ChildrenChanged();
            InvalidateGraphics();
        }
    }

    internal bool KeptAcrossScenes { get; private set; }

    /// <summary>The children from back to front.</summary>
    internal List<Node> DrawOrder
    {
        get => field ??= children.Exists(child => child.Order != 0) ? [.. children.OrderBy(child => child.Order)] : children;
        private set;
    }

    /// <summary>Appends children, skipping nulls, and returns this node.</summary>
    public Node Add(params IEnumerable<Node?> nodes)
    {
        foreach (var child in nodes)
            child?.SetParent(this);
        return this;
    }

    /// <summary>Makes it the last child of another node; <paramref name="keepPlace"/> keeps it where it is on screen.</summary>
    public void SetParent(Node parent, bool keepPlace = false)
    {
        if (IsDestroyed)
            return;
        if (parent.IsDestroyed)
        {
            Destroy();
            return;
        }

        var place = keepPlace ? ScreenPosition : default;
        LeaveParent();
        Parent = parent;
        parent.children.Add(this);
        parent.ChildrenChanged();

        // Laid out elsewhere, it may now be given other room or run the other way.
        InvalidateAllLayout();
        RefreshShown();
        if (keepPlace)
            ScreenPosition = place;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves it to the top of the tree, where loading a scene leaves it alone.</summary>
    public void KeepAcrossScenes()
    {
        KeptAcrossScenes = true;
        if (Parent != Screen.Root)
            SetParent(Screen.Root);
    }

    /// <summary>Attaches a component and returns it.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        InvalidateLayout();
        component.Create();
        component.Refresh();
        return component;
    }

    /// <summary>This node's first component of a type.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component of a type on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first component of a type on this node or below it.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Subtree(includeInactive).SelectMany(node => node.components.OfType<T>());

    /// <summary>The nearest node of a name below this one, active or not.</summary>
    public Node? Find(string name) =>
        children.Find(child => child.Name == name)
        ?? children.Select(child => child.Find(name)).FirstOrDefault(found => found is not null);

    /// <summary>This node and all below it, parents first.</summary>
    public List<Node> Subtree(bool includeInactive = false)
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children)
            {
                if (includeInactive || child.Active)
                    Collect(child);
            }
        }
    }

    public bool IsInside(Node ancestor) => this == ancestor || Parent?.IsInside(ancestor) == true;

    /// <summary>Disables, destroys and removes it at once, with everything under it. A second call does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshShown();
        var doomed = Subtree(includeInactive: true);
        doomed.ForEach(node => node.IsDestroyed = true);
        foreach (var component in doomed.SelectMany(node => node.components).ToArray())
            component.Destroy();
        LeaveParent();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot() => new() { IsShown = true };

    internal void Detach(Component component)
    {
        if (IsDestroyed)
            return;
        components.Remove(component);
        InvalidateLayout();
    }

    private void LeaveParent()
    {
        Parent?.children.Remove(this);
        Parent?.ChildrenChanged();
        Parent = null;
    }

    private void ChildrenChanged()
    {
        DrawOrder = null!;
        InvalidateLayout();
    }

    /// <summary>All that appears together is created before any of it is enabled, so components can rely on each other.</summary>
    private void RefreshShown()
    {
        if (IsShown == ShouldShow)
            return;
        List<Component> affected = [];
        MarkShown(affected);
        affected.ForEach(component => component.Create());
        affected.ForEach(component => component.Refresh());
    }

    private bool ShouldShow => Active && !IsDestroyed && Parent is { IsShown: true };

    private void MarkShown(List<Component> affected)
    {
        if (IsShown == ShouldShow)
            return;
        IsShown = !IsShown;
        affected.AddRange(components);
        foreach (var child in children)
            child.MarkShown(affected);
    }
}
