/*
 * Settles the player's region before the rest of start-up, which waits for RegionCheck in Proceed.
 * FindRegion asks the gateway and, if the region is still empty, shows the selection popup and
 * waits on a completion source. The popup's callback stores the chosen code, asks the gateway
 * again and completes that source, which lets FindRegion return.
 */
using Tolvaran.Foundation;
using VeskKit.Models;

namespace Tolvaran.App;

public sealed partial class Initializer
{
    internal RegionSelectionView _regionSelectionView = null!;

    private TaskCompletionSource<string>? _selectRegionCompletionSource;

    public static bool didCheckRegion { get; internal set; }

    /// <summary>The region step has finished.</summary>
    public bool IsVeltaDone { get; private set; }

    /// <summary>
    /// Outside the home region, learns the region's servers from the gateway, asking the player if it cannot tell.
    /// </summary>
    /// <returns>False when the gateway failed and the player has been asked what to do.</returns>
    private async Task<bool> RegionCheck()
    {
        // Set before the first wait, so that another Proceed in the meantime does not start a
        // second check; a failure takes it back, so that the next Proceed tries again.
        didCheckRegion = true;
        try
        {
            if (Auth.IsInParadise)
                ShowLogo();
            else
                await FindRegion();
            return IsVeltaDone = true;
        }
        catch (Exception error) when (error is ApiException or HttpRequestException or OperationCanceledException)
        {
            didCheckRegion = false;
            if (!IsOver)
                LoginException(error as ApiException ?? ApiException.NoResponse);
            return false;
        }
    }

    private async Task FindRegion()
    {
        await AskGateway();
        Localize.SetDefaultLanguage(Localize.GetLanguageByIso(Auth.Region.ToLowerInvariant()));
        if (Auth.Region.Length > 0 || IsOver)
            return;
        // Must exist before the popup does, since the choice is reported through it.
        _selectRegionCompletionSource = new TaskCompletionSource<string>();
        ShowSelectRegionPopup();
        await _selectRegionCompletionSource.Task;
    }

    private void ShowSelectRegionPopup()
    {
        _regionSelectionView.Node.Active = true;
        _regionSelectionView.Init(SelectionAction);
    }

    private async void SelectionAction(string code)
    {
        try
        {
            await SelectRegion(code);
        }
        catch (Exception error)
        {
            // Nobody awaits this callback, so the error is passed to the task that FindRegion
            // awaits and surfaces in RegionCheck, which handles it.
            _selectRegionCompletionSource?.TrySetException(error);
        }
    }

    private async Task SelectRegion(string region)
    {
        Auth.SetRegionLocally(region);
        await AskGateway();
        _selectRegionCompletionSource?.TrySetResult(region);
    }

    private static async Task AskGateway()
    {
        OverlayCanvas.setLoading(true);
        await Auth.CheckRegion();
        OverlayCanvas.setLoading(false);
    }
}
