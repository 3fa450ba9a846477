namespace Tolvaran.Foundation;

/// <summary>The layer above every scene: loading page, touch blocker, banner, message box and invitation toasts.</summary>
public sealed partial class OverlayCanvas : Component
{
    public Node loadingPage = null!;

    /// <summary>Switched by whoever runs a transition; the overlay only holds it.</summary>
    public Node touchBlocker = null!;

    public ReferenceHelper messageDialogue = null!;
    public TransitionHelper messageDialogueTransitor = null!;

    private bool canDiscard;

    /// <summary>The live overlay. Only start-up can find it missing.</summary>
    public static OverlayCanvas instance { get; private set; } = null!;

    /// <summary>Puts an overlay on the screen, in place of any older one.</summary>
    public static OverlayCanvas Create()
    {
        var overlay = new OverlayCanvas();
        Screen.Root.Add(OverlayLayout.Build(overlay));
        return overlay;
    }

    /// <summary>Shows or hides the loading page. Calls are not counted: the last one holds.</summary>
    public static void setLoading(bool state)
    {
        instance?.loadingPage.Active = state;
        instance?.loadingPage.BringToFront();
    }

    /// <summary>Shows a message until its button is pressed or its time-out, in seconds, ends. 0 is no time-out.</summary>
    public static void showMessageBox(string msg, float timeOut = 0, Sprite? spr = null) =>
        instance.ShowMessageBox(msg, timeOut, spr);

    public void discardMessageBox()
    {
        if (!canDiscard)
            return;
        canDiscard = false;
        messageDialogueTransitor.transit(false, messageDialogue.Node);
    }

    /// <summary>Ties a dialog to the loading page: it shows while that does, and outlives its scene.</summary>
    public void putDialogueOnLoading(Dialog d) => d.Node.SetParent(loadingPage);

    public void ClearData()
    {
        Preferences.DeleteAll();
        Preferences.Save();
    }

    protected override void OnCreate()
    {
        instance?.Node.Destroy();
        instance = this;
        Node.KeepAcrossScenes();
        Localize.SetDefaultLanguage(Localize.Language.english);
    }

    protected override void OnDestroy()
    {
        UnfollowInvitations();
        if (instance == this)
            instance = null!;
    }

    private void ShowMessageBox(string text, float timeOut, Sprite? picture)
    {
        messageDialogue.Node.Active = true;
        messageDialogue.texts[0].Text = text;
        if (picture is not null)
            messageDialogue.images[0].Sprite = picture;
        canDiscard = false;
        messageDialogueTransitor.transit(true, null, () =>
        {
            canDiscard = true;
            if (timeOut > 0)
                messageDialogue.Run(Utils.DoDelayed(timeOut, discardMessageBox));
        });
    }
}
