namespace Tolvaran.Foundation;

public sealed partial class OverlayCanvas
{
    public void CheckToShowInvitation() { }

    public void DisableToastViewButton() { }

    private void HideToast() { }
}
