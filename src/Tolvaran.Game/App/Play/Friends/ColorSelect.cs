namespace Tolvaran.App;

/// <summary>One of the seat colours on the row of a selected friend.</summary>
public sealed class ColorSelect : Component
{
    public Node glow = null!;
    public Graphic color = null!;
    public int colorIndex;
    public UserItem userItem = null!;

    public void setColor() => userItem.changeColor(colorIndex, false);
}
