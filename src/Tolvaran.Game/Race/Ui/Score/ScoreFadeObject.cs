namespace Tolvaran.Race;

/// <summary>The star with "+N" that rises from a piece that has just scored.</summary>
public sealed class ScoreFadeObject : Component
{
    public Picture Star = null!;
    public Label Score = null!;

    public void Init(Node target, int amount)
    {
        Score.Text = $"+{amount}";
        Node.StopTweens();
        Node.Faded(1).At(target.PositionIn(Node.Parent!) - new Vector2(0, 50));
        Node.MoveTo(Node.Position - new Vector2(0, 125), 1.5f);
        Node.FadeTo(0, 1).Delay(0.5f);
    }
}
