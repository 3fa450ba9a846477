using Tolvaran.App;

namespace UI.League;

/// <summary>A banner over a text and one button: a page of the league's introduction, or its rules. It is used once.</summary>
public sealed class LeagueDialog : Component
{
    internal Label _text = null!, _buttonText = null!;
    internal Picture _banner = null!;
    internal Button _button = null!;

    /// <summary>Opens a new one over the menu's top page.</summary>
    public static LeagueDialog Push()
    {
        var node = LeagueDialogLayout.Build(out var dialog);
        Menu.Instance.Node.Add(node);
        Menu.Instance.pushMenuOverlay(node);
        return dialog;
    }

    public void Initialize(string text, string buttonText, Sprite? bannerSprite, Action? buttonAction)
    {
        (_text.Text, _buttonText.Text, _banner.Sprite) = (text, buttonText, bannerSprite);
        _button.Tapped = Close + buttonAction;
    }

    public void Close() => Menu.Instance.popMenu(Node);

    /// <summary>A page opened over the dialog hides it until back shows it again; only a closed dialog is done with.</summary>
    protected override void OnDisable()
    {
        if (Menu.Instance?.IsOpen(Node) != true)
            Node.Destroy();
    }
}
