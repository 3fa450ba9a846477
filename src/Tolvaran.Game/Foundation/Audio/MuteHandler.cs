using Tolvaran.App;

namespace Tolvaran.Foundation;

/// <summary>The mute button: it stores the setting, shows it and applies it.</summary>
public sealed class MuteHandler(Picture targetImage, Sprite normalSprite, Sprite muteSprite) : Component
{
    public void setMute(bool state)
    {
        Legacy.Config.isMute = state;
        targetImage.Sprite = state ? muteSprite : normalSprite;
        AudioManager.SetMute(state);
    }

    public void Toggle()
    {
        setMute(!Legacy.Config.isMute);
        Menu.Instance?.bloomEffect(Node, 0.5f);
    }

    protected override void OnCreate() => setMute(Legacy.Config.isMute);
}
