/*
 * Shows the clan list and the waiting request as two independent parts. Initialize refills both,
 * while ClearContent leaves the request in place and SetPendingRequest leaves the rows.
 */
namespace UI.Clan;

/// <summary>The clans offered to a player who has none, under the one at which the player's request waits.</summary>
public sealed class ClansView : Component
{
    internal PendingRequestItem _pendingRequestItem = null!;
    internal Node _pendingContainer = null!, _content = null!, _emptyNotice = null!;

    public void Initialize(ClansViewModel viewModel, Action cancelRequestAction, Action<int> viewAction)
    {
        // Rows are added to what is there, so a second filling without this would list clans
        // twice.
        ClearContent();
        SetPendingRequest(viewModel.PendingRequest, cancelRequestAction);
        _content.Add(SearchResultItem.RowsFor(viewModel.Clans, viewAction));
        _emptyNotice.Active = viewModel.Clans.Count == 0;
    }

    public void ClearContent()
    {
        _content.DestroyChildren();
        _emptyNotice.Active = false;
    }

    public void SetPendingRequest(SearchResultItemViewModel? request, Action cancelRequestAction)
    {
        _pendingContainer.Active = request is not null;
        if (request is not null)
            _pendingRequestItem.Initialize(request, cancelRequestAction);
    }
}
