/*
 * Keeps one page of a tutorial visible at a time. A layout has to fill the shared arrays and
 * fields, partly by calling Header and Controls, before the component is enabled, which starts it
 * at page 0. Both arrows go through setPage, which updates pages, dots and arrows and then calls
 * Present in the derived class. EndTutorial leaves by popping the page from the menu.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace Tolvaran.App;

/// <summary>What the tutorials of both games share: pages with a dot each, arrows to turn them, and a close button.</summary>
public abstract class SlideShow(int pageCount) : Component
{
    private static readonly Color DimmedArrow = ColorSetter.CodeToColor("C8C8C880").WithAlpha(0.5f);

    internal readonly Node[] Pages = new Node[pageCount];
    /// <summary>
    /// Controls fills Dots; the tutorial's own layout has to fill slides, as well as Pages above.
    /// </summary>
    internal readonly Picture[] Dots = new Picture[pageCount], slides = new Picture[pageCount];
    internal Button NextButton = null!, PrevButton = null!;
    internal Picture nextArrow = null!, prevArrow = null!;
    internal Node closeButton = null!;

    private int currentPageIndex;

    public void NextPage() => setPage(currentPageIndex + 1);

    public void PrevPage() => setPage(currentPageIndex - 1);

    public void EndTutorial() => Menu.Instance.popMenu(Node);

    internal Node Header(string title) =>
        Page.Header(title, onBack: null, Buttons.Close(EndTutorial).Sized(116).As(out closeButton));

    /// <summary>The dots between the two arrows.</summary>
    internal Node Controls(Node? trailing = null) => Row(0,
            Arrow(Icons.Back, PrevPage).Named("previous").Take(out PrevButton).Take(out prevArrow),
            Spacer(),
            Row(0, Enumerable.Range(0, Pages.Length).Select(i => Stack(Art("menu/dot", 60).Take(out Dots[i])).Sized(84))),
            Spacer(),
            Arrow(Icons.Forward, NextPage).Named("next").Take(out NextButton).Take(out nextArrow),
            trailing)
        .Sized(Extent.Fill, 160);

    protected override void OnEnable() => setPage(0);

    /// <summary>Shows the player where to find the tutorial again.</summary>
    protected override void OnDisable() => Menu.Instance?.bloomEffect(Menu.Instance.TutorialButton, 1);

    /// <summary>Gives the page that has just been turned to its picture and its demonstration.</summary>
    protected abstract void Present(int index);

    private static Node Arrow(Sprite icon, Action onTap) => Buttons.Round(icon, onTap, 140, Surfaces.Knob);

    /// <summary>
    /// Does not check the index itself: it stays within 0 to Pages.Length - 1 because the arrow
    /// that would lead out of that range is made non-interactable below.
    /// </summary>
    private void setPage(int index)
    {
        currentPageIndex = index;
        for (var i = 0; i < Pages.Length; i++)
        {
            Pages[i].Active = i == index;
            Dots[i].Color = i == index ? Color.White : Color.Grey;
            // Each dot sits in a cell of 84, so growing from 60 to 80 does not push its neighbours
            // aside.
            Dots[i].Node.Sized(i == index ? 80 : 60);
        }

        // With five pages, index 4 is the last: the next arrow is dimmed and the close button
        // blooms. A single page would be first and last at once and switch off both arrows.
        var (isFirst, isLast) = (index == 0, index == Pages.Length - 1);
        (PrevButton.Interactable, prevArrow.Color) = (!isFirst, isFirst ? DimmedArrow : Color.White);
        (NextButton.Interactable, nextArrow.Color) = (!isLast, isLast ? DimmedArrow : Color.White);
        if (isLast)
            Menu.Instance.bloomEffect(closeButton, 0.5f);
        Present(index);
    }
}
