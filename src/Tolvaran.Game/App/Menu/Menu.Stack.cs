using Tolvaran.Foundation;
using static Tolvaran.App.AnalyticsHandler;

namespace Tolvaran.App;

// The stack of open pages. While one slides, the touch blocker stops taps and the lock stops the back key.
public sealed partial class Menu
{
    private readonly List<Node> stack = [];

    /// <summary>The pages on the stack that were opened over another one, which stays shown beneath.</summary>
    private readonly HashSet<Node> overlays = [];

    /// <summary>What the page that is sliding in does when it arrives.</summary>
    private Action? arrival;

    private int _lockBack;

    /// <summary>The back key is ignored while this is above 0. It never goes below.</summary>
    public int LockBack
    {
        get => _lockBack;
        set => _lockBack = Math.Max(value, 0);
    }

    /// <summary>The back key is ignored while this is set.</summary>
    public bool IsInAnimation { get; set; }

    public Node TopPage => stack[^1];

    /// <summary>Whether a page is on the stack: shown, or covered by another that back closes.</summary>
    public bool IsOpen(Node page) => stack.Contains(page);

    private static Node TouchBlocker => OverlayCanvas.instance.touchBlocker;

    /// <summary>Shows or hides the loading page, and locks the back key meanwhile.</summary>
    public void setLoading(bool show)
    {
        LockBack += show ? 1 : -1;
        OverlayCanvas.setLoading(show);
    }

    /// <summary>Slides the top page out and this one in. Ignored while another page is sliding.</summary>
    public void pushMenu(Node page)
    {
        if (TouchBlocker.Active || TopPage == page)
            return;
        BeginTransition();
        AudioManager.PlayClick();
        foreach (var shown in ShownPages().ToList())
            SlideOut(shown, staysActive: shown == main);
        Open(page, overlay: false);
        if (!SlideIn(page, EndTransition))
            Log.Error("transitor2 is null in push menu!");
        ReportFirstInteraction(page);
    }

    /// <summary>Opens a page as the menu starts, without showing the main page first.</summary>
    public void pushOnMainWOT(Node page, Action? transitEnded = null)
    {
        AudioManager.PlayClick();
        main.Active = false;
        Open(page, overlay: false);
        IsInAnimation = true;
        if (!SlideIn(page, Arrive))
            Log.Error("transitor2 is null in push menu WOT!");

        void Arrive()
        {
            transitEnded?.Invoke();
            IsInAnimation = false;
        }
    }

    /// <summary>Opens a page over the top one, which stays as it is.</summary>
    public void pushMenuOverlay(Node page)
    {
        AudioManager.PlayClick();
        Open(page, overlay: true);
    }

    /// <summary>Closes the top page, which the caller passes.</summary>
    public void popMenu(Node page)
    {
        updateShortcuts();
        if (page.Get<CustomMenuPop>() is { IgnoreCustom: false } custom)
        {
            custom.popAction?.Invoke();
            return;
        }

        if (offlineOnly && page == offlineMenu)
        {
            setLoading(true);
            Initializer.Reload();
            return;
        }

        AudioManager.PlayClick();
        if (stack.Count < 2 || !stack.Remove(page))
            return;
        overlays.Remove(page);
        BeginTransition();
        var slid = SlideOut(page, staysActive: false);
        var (uncovered, beneath) = (TopPage, ShownPages().Skip(1).ToList());

        // A page that was pushed away must come back, even from under one that does not slide; so must those that an
        // overlay on top leaves shown, which went away with it.
        foreach (var shown in beneath.Where(IsAway))
        {
            shown.Active = true;
            shown.Get<TransitionHelper>()?.transit(true);
        }

        var wasAway = IsAway(uncovered);
        uncovered.Active = true;
        if (slid || wasAway)
            SlideIn(uncovered, EndTransition);
        else
            EndTransition();

        static bool IsAway(Node page) => !page.Active || page.Get<TransitionHelper>() is { alreadyOut: true };
    }

    /// <summary>
    /// Slides a page out and the empty transition in. The menu takes no more input, since a match is about to replace it.
    /// </summary>
    public void CoverForMatch(TransitionHelper page, Action covered)
    {
        TouchBlocker.Active = IsInAnimation = true;
        page.transit(false);
        emptyTransition.Node.Active = true;
        emptyTransition.transit(true, null, covered);
    }

    /// <summary>Undoes <see cref="CoverForMatch"/>, for a match that did not come about.</summary>
    public void Uncover(TransitionHelper page)
    {
        TouchBlocker.Active = IsInAnimation = false;
        emptyTransition.transit(false, emptyTransition.Node);
        page.transit(true);
    }

    protected override void OnUpdate()
    {
        if (!Input.BackPressed || IsInAnimation || LockBack > 0 || Dialog.StackCount > 0)
            return;
        if (stack.Count > 1)
            popMenu(TopPage);
        else
            Dialog.OpenDefaultWithAction(
                Localize.Get("Do you want to close the game?"), Localize.Get("Yes"), Engine.RequestQuit, Localize.Get("No"));
    }

    /// <returns>False for a page without a transition, which has arrived at once.</returns>
    private bool SlideIn(Node page, Action onArrived)
    {
        arrival = onArrived;
        var transition = page.Get<TransitionHelper>();
        if (transition is null)
            FinishArrival();
        transition?.transit(true, null, FinishArrival);
        return transition is not null;
    }

    private void FinishArrival() => Interlocked.Exchange(ref arrival, null)?.Invoke();

    /// <returns>False for a page without a transition, which is hidden at once.</returns>
    private static bool SlideOut(Node page, bool staysActive)
    {
        var transition = page.Get<TransitionHelper>();
        if (transition is null)
            page.Active = false;
        transition?.transit(false, staysActive ? null : page, null);
        return transition is not null;
    }

    private static void ReportFirstInteraction(Node page)
    {
        AppInteractionType? type = page.Name switch
        {
            "Shop" => AppInteractionType.shop,
            "Offline" => AppInteractionType.offline,
            "Profile" => AppInteractionType.profile,
            "News" => AppInteractionType.newsletter,
            _ => null,
        };
        if (type is null || Profile.GetOnlineMatchCount(true) > 0)
            return;
        AppInteraction(type.Value);
        if (type == AppInteractionType.offline)
            AppInteractionGame(AppInteractionGameType.offline);
    }

    /// <summary>A page that is already further down the stack moves to its top.</summary>
    private void Open(Node page, bool overlay)
    {
        stack.Remove(page);
        stack.Add(page);
        if (overlay)
            overlays.Add(page);
        else
            overlays.Remove(page);
        page.Active = true;
        page.BringToFront();
    }

    /// <summary>The top page and, under an overlay, each page that it leaves shown, down to one opened over none.</summary>
    private IEnumerable<Node> ShownPages()
    {
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            yield return stack[i];
            if (!overlays.Contains(stack[i]))
                yield break;
        }
    }

    private void BeginTransition()
    {
        // A page that is sent away while it slides in never arrives, and would keep the back key locked.
        FinishArrival();
        TouchBlocker.Active = true;
        LockBack++;
    }

    private void EndTransition()
    {
        TouchBlocker.Active = false;
        LockBack--;
    }
}
