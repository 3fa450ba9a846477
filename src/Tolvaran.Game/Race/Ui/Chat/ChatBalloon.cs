using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>Shows what a player said, beside their seat, for a time that grows with its length.</summary>
public sealed class ChatBalloon : Component
{
    public Label ChatText = null!;
    public Picture img = null!;
    public Node emojiBalloon = null!;
    public Box BalloonImage = null!;

    /// <param name="txt">Comes from another player, so it may be anything.</param>
    /// <param name="localize">Takes the text for a phrase's key.</param>
    public void ShowText(string txt, bool localize)
    {
        StopRoutines();
        Hide();
        var seconds = MathF.Ceiling(txt.Length * 12 / 100f + 1) * 2;
        var limit = (int)ApiConnector.Instance.GetRemoteSettings("forceChatCharacterLimitation", 0);
        if (limit > 0)
            txt = TextInput.Cut(txt, limit);

        img.Sprite = Stickers.PictureOf(txt);
        ChatText.Text = (localize ? Localize.Lookup(txt) : txt).ReplaceLineEndings(" ");
        ChatText.OwnDirection = !localize;
        (img.Sprite is null ? BalloonImage.Node : emojiBalloon).Active = true;
        Run(Utils.DoDelayed(seconds, Hide));
    }

    private void Hide() => BalloonImage.Node.Active = emojiBalloon.Active = false;
}
