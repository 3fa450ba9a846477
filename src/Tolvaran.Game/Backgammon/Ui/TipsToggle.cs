/*
 * Flips the setting for tips in Legacy.Config, then runs OnEnable, which reads it back, chooses
 * the matching picture and calls one of the two actions, so that button and tips follow the stored
 * setting.
 */
namespace Backgammon;

/// <summary>The button for the setting that shows tips during a match.</summary>
public sealed class TipsToggle(Action _activateAction, Action _deactivateAction) : Component
{
    internal Picture image = null!;

    private readonly Sprite enabledSprite = Sprite.Load("race/tips-on"), disabledSprite = Sprite.Load("race/tips-off");

    public void Toggle()
    {
        Legacy.Config.inGameTipEnabled = !Legacy.Config.inGameTipEnabled;
        OnEnable();
    }

    protected override void OnEnable()
    {
        var on = Legacy.Config.inGameTipEnabled;
        image.Sprite = on ? enabledSprite : disabledSprite;
        (on ? _activateAction : _deactivateAction)();
    }
}
