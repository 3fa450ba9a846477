namespace Tolvaran.Host;

/// <summary>Reports drags that begin on its node or on a control inside it.</summary>
public sealed class DragArea : PointerTarget
{
    /// <summary>Leaves upright drags to whatever scrolls around it.</summary>
    public bool OnlyHorizontal { get; init; }

    public Action<Drag>? Began { get; set; }

    public Action<Drag>? Moved { get; set; }

    public Action<Drag>? Ended { get; set; }

    protected internal override bool WantsDrag(Drag drag) => !OnlyHorizontal || drag.IsHorizontal;

    protected internal override void OnDragBegin(Drag drag) => Began?.Invoke(drag);

    protected internal override void OnDrag(Drag drag) => Moved?.Invoke(drag);

    protected internal override void OnDragEnd(Drag drag) => Ended?.Invoke(drag);
}
