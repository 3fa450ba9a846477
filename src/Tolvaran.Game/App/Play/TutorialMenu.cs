using Tolvaran.Foundation;
using Tolvaran.Race;

namespace Tolvaran.App;

/// <summary>Five slides that teach the race game, all but the first with a looping demonstration.</summary>
public sealed class TutorialMenu : Component
{
    public const int SlideCount = 5;

    private const float TimerSeconds = 145 / 60f;

    private static readonly int[] PictureIds = [0, 1, 0, 1, 1];
    private static readonly Color DimmedArrow = Color.Rgb(0xC8C8C8).WithAlpha(0.5f);

    internal Node[] Pages = new Node[SlideCount];
    internal Picture[] Dots = new Picture[SlideCount], slides = new Picture[SlideCount];
    internal Button NextButton = null!, PrevButton = null!;
    internal Picture nextArrow = null!, prevArrow = null!, timer = null!;
    internal Node closeButton = null!, _lastPageCloseButton = null!;
    internal DieController die = null!, die2 = null!, die3 = null!;
    internal Node piece1 = null!, piece2 = null!, winPiece = null!, winLoc = null!;
    internal Node gem = null!, gemSparkEffect = null!;

    private int currentPageIndex;
    private Routine? demonstration;
    private Vector2? piece1InitPos, winPiece1InitPos;

    public void NextPage() => setPage(currentPageIndex + 1);

    public void PrevPage() => setPage(currentPageIndex - 1);

    public void EndTutorial() => Menu.Instance.popMenu(Node);

    protected override void OnEnable() => setPage(0);

    /// <summary>Shows the player where to find the tutorial again.</summary>
    protected override void OnDisable() => Menu.Instance?.bloomEffect(Menu.Instance.TutorialButton, 1);

    private static IEnumerable<Wait> ThrowSixes(DieController die)
    {
        while (true)
        {
            die.startRoll();
            yield return Wait.Seconds(1);
            die.setRollValue(6);
            yield return Wait.Seconds(2);
        }
    }

    private static IEnumerable<Wait> ThrowAndStep(DieController die, Node piece, Vector2 start, Node target)
    {
        while (true)
        {
            piece.Position = start;
            yield return Wait.Seconds(0.5f);
            die.startRoll();
            yield return Wait.Seconds(0.5f);
            die.setRollValue(1);
            yield return Wait.Seconds(1);
            yield return Wait.For(Utils.MoveItem(piece, target.Position, 0.5f));
            yield return Wait.Seconds(1);
        }
    }

    private IEnumerable<Wait> RunOutOfTime()
    {
        while (true)
        {
            (gem.Active, gemSparkEffect.Active) = (true, false);
            yield return Wait.For(Utils.DoOverTime(TimerSeconds, progress => timer.RadialFill = 1 - progress));
            (gem.Active, gemSparkEffect.Active) = (false, true);
            yield return Wait.Seconds(1);
        }
    }

    private void setPage(int index)
    {
        currentPageIndex = index;
        for (var i = 0; i < SlideCount; i++)
        {
            Pages[i].Active = i == index;
            Dots[i].Color = i == index ? Color.White : Color.Grey;
            Dots[i].Node.Sized(i == index ? 80 : 60);
        }

        ShowButtons(isFirst: index == 0, isLast: index == SlideCount - 1);
        slides[index].Sprite = ResourceManager.LoadTutorialSlide(PictureIds[index]);
        demonstration?.Stop();
        demonstration = Run(index switch
        {
            1 => ThrowSixes(die),
            2 => RunOutOfTime(),
            3 => ThrowAndStep(die2, piece1, piece1InitPos ??= piece1.Position, piece2),
            4 => ThrowAndStep(die3, winPiece, winPiece1InitPos ??= winPiece.Position, winLoc),
            _ => [],
        });
    }

    private void ShowButtons(bool isFirst, bool isLast)
    {
        PrevButton.Interactable = !isFirst;
        prevArrow.Color = isFirst ? DimmedArrow : Color.White;
        NextButton.Interactable = NextButton.Node.Active = !isLast;
        nextArrow.Color = isLast ? DimmedArrow : Color.White;
        _lastPageCloseButton.Active = isLast;
        if (isLast)
            Menu.Instance.bloomEffect(closeButton, 0.5f);
    }
}
