using Network.Socket.Model;

namespace UI.CoOpFriendly;

/// <summary>Slides in from the top edge for a few seconds, to announce a co-op invitation.</summary>
public sealed class CoOpToast : Component
{
    internal const float Height = 190;

    private const float SlideSeconds = 0.3f;
    private const float _showDuration = 5;

    private static readonly Vector2 Shown = new(0, 20);

    internal Label _text = null!;
    internal Button _button = null!;
    internal Node _fakeButtonContainer = null!;

    private Tween? slide;

    public CoFriendlyInvitationModel? Model { get; private set; }

    /// <summary>False from the moment that it begins to slide out.</summary>
    public bool IsShowing { get; private set; }

    public Action? OnFinishedShowing { get; set; }

    /// <summary>Above the window, which may be taller than the box that menus are laid out in.</summary>
    private static Vector2 OutOfSight => new(0, -Height - Math.Max(Screen.Size.Y - Screen.BoxHeight, 0) / 2 - 5);

    /// <param name="action">What a tap does. Without one the toast has no button.</param>
    public void Show(CoFriendlyInvitationModel model, Action? action)
    {
        (Model, IsShowing) = (model, true);
        _text.Text = model.SenderUserName ?? "";
        _button.Tapped = action + (() => Hide());
        _button.Interactable = _fakeButtonContainer.Active = action is not null;
        Node.At(OutOfSight).Active = true;
        slide?.Stop();
        slide = Node.MoveTo(Shown, SlideSeconds).Then(() => Hide().Delay(_showDuration));
    }

    /// <returns>The slide, so that it can be delayed.</returns>
    public Tween Hide()
    {
        slide?.Stop();
        return slide = Tween.Sequence()
            .Call(() => IsShowing = _button.Interactable = false)
            .Append(Node.MoveTo(OutOfSight, SlideSeconds))
            .OwnedBy(Node)
            .Then(() =>
            {
                Node.Active = false;
                OnFinishedShowing?.Invoke();
            });
    }

    public void HideButton() => _button.Interactable = _fakeButtonContainer.Active = false;
}
