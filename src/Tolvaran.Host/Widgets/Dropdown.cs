namespace Tolvaran.Host;

/// <summary>A button that shows one of several options, and opens a list of them over everything else.</summary>
public sealed class Dropdown : Button
{
    private readonly Label caption;
    private readonly Func<Dropdown, Node> buildList;
    private Node? popup;

    /// <param name="caption">Shows the chosen option.</param>
    /// <param name="buildList">Makes the open list, whose entries call <see cref="Choose"/>.</param>
    public Dropdown(Label caption, Func<Dropdown, Node> buildList)
    {
        (this.caption, this.buildList) = (caption, buildList);
        Tapped = Open;
    }

    public Action<int>? Changed { get; set; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Selected = Selected;
        }
    } = [];

    /// <summary>Setting it raises nothing.</summary>
    public int Selected
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            caption.Text = Options.ElementAtOrDefault(field);
        }
    }

    public void Choose(int index)
    {
        Close();
        if (index == Selected)
            return;
        Selected = index;
        Changed?.Invoke(index);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Open()
    {
        var list = buildList(this).Wide(Node.Size.X);
        popup = new Node("options") { Order = int.MaxValue }.Fill().With(new Button(Close) { ShowsFeedback = false }).Add(list);
        Screen.Root.Add(popup);
        Screen.LayOut();

        var centre = Node.ScreenPosition;
        var distance = (Node.Size.Y + list.Size.Y) / 2;
        var fitsBelow = centre.Y + distance + list.Size.Y / 2 <= Screen.BoxHeight / 2;
        list.Position = centre + new Vector2(0, fitsBelow ? distance : -distance);
    }

    private void Close() => popup?.Destroy();
}
