/*
 * Flips the tip setting in the config on a call to Toggle and picks the button's picture from it,
 * as OnEnable also does.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>The button that switches the tips of a match on and off.</summary>
public sealed class InGameTipToggle : Component
{
    public Picture image = null!;
    public Sprite enabledSprite = Sprite.Load("race/tips-on");
    public Sprite disabledSprite = Sprite.Load("race/tips-off");

    public void Toggle()
    {
        var enabled = Legacy.Config.inGameTipEnabled = !Legacy.Config.inGameTipEnabled;
        OnEnable();
        // Passes showIfDisabled because the setting has already changed: the news that tips are
        // off must still appear.
        GameController.Instance?.ShowTipBox(
            enabled ? Localize.Get("Tips on") : Localize.Get("Tips off"), 1, showIfDisabled: true);
    }

    protected override void OnEnable() => image.Sprite = Legacy.Config.inGameTipEnabled ? enabledSprite : disabledSprite;
}
