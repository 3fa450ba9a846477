using APIConnector;
using Tolvaran.Foundation;
using VESKAPIConnector;
using VeskKit;
using static Tolvaran.Foundation.Localize;

namespace Tolvaran.App;

/// <summary>
/// Sound, low-battery mode and language. A change of the last two is completed by a restart, which OK brings about.
/// </summary>
public sealed class SettingsMenu : Component
{
    /// <summary>The dropdown's options, outside the home region.</summary>
    private static readonly Language[] Choices = [Language.english, Language.Arabic, Language.Turkish];

    internal MuteHandler muteHandler = null!;
    internal Label muteText = null!, languageText = null!, lowBatteryModeText = null!;
    internal Picture languageFlag = null!, notParadiseFlag = null!, batteryIcon = null!;
    internal Sprite englishFlag = null!, persianFlag = null!, arabicFlag = null!, turkeyFlag = null!;
    internal Sprite lowBatOn = null!, lowBatOff = null!;
    internal Dropdown _dropdown = null!;
    internal Node _languageOptionParadise = null!, _languageOptionNotParadise = null!;

    /// <summary>The page's own labels with their keys, so that it can be read in the language that is being tried.</summary>
    internal readonly List<(Label Label, string Key)> captions = [];

    private bool changeLang;
    private bool modeChanged;
    private bool holdsBackKey;

    /// <summary>
    /// The language as the page was opened. A page pushed over this one, such as an invitation's, hides it for a while; it
    /// is shown again with the choice still waiting for OK, so the language is taken again only once the page is left.
    /// </summary>
    private Language? _initialLanguage;

    private static bool InHomeRegion => VeskClient.Instance.Authentication.IsInParadise;

    public void toggleSounds()
    {
        muteHandler.Toggle();
        init();
    }

    public void toggleBatteryMode()
    {
        Legacy.Config.isLowBatteryMode = !Legacy.Config.isLowBatteryMode;
        modeChanged = !modeChanged;
        BatteryMode.Apply();
        init();
    }

    public void toggleLanguage()
    {
        changeLang = !changeLang;
        if (InHomeRegion)
            SetLanguage(CurrentLanguage == Language.english ? Language.persian : Language.english);
    }

    public void SetNotParadiseLanguage(int index) => SetLanguage(Choices.ElementAtOrDefault(index));

    public void confirm()
    {
        var languageChanged = InHomeRegion ? changeLang : CurrentLanguage != _initialLanguage;
        if (!languageChanged && !modeChanged)
        {
            Leave();
            return;
        }

        if (InHomeRegion)
        {
            VESKApiConnector.Instance.UnsubscribeGeneralEvent();
            ApiConnector.Instance.RemoveCoFriendlyListeners();
        }

        Initializer.Reload();
    }

    /// <summary>Takes back a change of language, but not of the low-battery mode.</summary>
    public void close()
    {
        if (InHomeRegion && changeLang)
            toggleLanguage();
        else if (!InHomeRegion)
            SetLanguage(_initialLanguage ?? CurrentLanguage);
        Leave();
    }

    public void liveTranslationAttempt()
    {
        foreach (var setter in Screen.Root.FindAll<LocalizationTextSetter>())
            setter.Translate();
        Menu.Instance.initTopBar();
    }

    /// <summary>Over this page, so that a change that has not been confirmed yet is still there afterwards.</summary>
    internal void ShowAbout() => Menu.Instance.pushMenuOverlay(Menu.Instance.Page("About"));

    protected override void OnEnable()
    {
        HoldBackKey(true);
        _initialLanguage ??= CurrentLanguage;
        _languageOptionParadise.Active = InHomeRegion;
        _languageOptionNotParadise.Active = !InHomeRegion;
        init();
    }

    /// <summary>
    /// The page holds the back key's lock so that it cannot be left half changed; the key closes it properly instead.
    /// </summary>
    protected override void OnUpdate()
    {
        var isAtRest = !OverlayCanvas.instance.touchBlocker.Active && !Menu.Instance.IsInAnimation;
        if (!Input.BackPressed || !isAtRest || Dialog.StackCount > 0)
            return;
        if (Menu.Instance.TopPage == Node)
            close();
        else
            Menu.Instance.popMenu(Menu.Instance.TopPage);
    }

    /// <summary>An invitation's toast can push another page over this one.</summary>
    protected override void OnDisable() => HoldBackKey(false);

    private static string StateText(bool on) => on ? Localize.Get("On") : Localize.Get("Off");

    private void init()
    {
        foreach (var (label, key) in captions)
            label.Text = Get(key);
        muteText.Text = StateText(!Legacy.Config.isMute);
        lowBatteryModeText.Text = StateText(Legacy.Config.isLowBatteryMode);
        batteryIcon.Sprite = Legacy.Config.isLowBatteryMode ? lowBatOn : lowBatOff;
        (languageFlag.Sprite, languageText.Text) =
            CurrentLanguage == Language.english ? (englishFlag, "English") : (persianFlag, "فارسی");
        _dropdown.Selected = Math.Max(Array.IndexOf(Choices, CurrentLanguage), 0);
        notParadiseFlag.Sprite = new[] { englishFlag, arabicFlag, turkeyFlag }[_dropdown.Selected];
    }

    private void SetLanguage(Language language)
    {
        CurrentLanguage = language;
        init();
        liveTranslationAttempt();
    }

    private void Leave()
    {
        _initialLanguage = null;
        HoldBackKey(false);
        Menu.Instance.popMenu(Node);
    }

    private void HoldBackKey(bool hold)
    {
        if (hold != holdsBackKey)
            Menu.Instance?.LockBack += hold ? 1 : -1;
        holdsBackKey = hold;
    }
}
