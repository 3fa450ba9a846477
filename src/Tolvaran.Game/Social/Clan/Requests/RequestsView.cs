/*
 * Shows the join requests, or a notice if there are none. RequestsView switches the notice and
 * passes the requests on to RequestsScrollHandler, which does the work on the ListView.
 */
using Tolvaran.Look;

namespace UI.Clan;

/// <summary>The join requests that wait for a leader's answer.</summary>
public sealed class RequestsView : Component
{
    internal RequestsScrollHandler _requests = null!;
    internal Node _emptyNotice = null!;

    public bool IsInitialized { get; private set; }

    public void Initialize(RequestsViewModel viewModel, Action<string> acceptAction, Action<string> rejectAction)
    {
        IsInitialized = true;
        _emptyNotice.Active = viewModel.RequestItemViewModels.Count == 0;
        _requests.ReloadData(viewModel.RequestItemViewModels, acceptAction, rejectAction);
    }

    public void Reset()
    {
        // The notice goes too, since an empty page before the next Initialize does not mean that
        // nobody waits.
        IsInitialized = _emptyNotice.Active = false;
        _requests.Reset();
    }
}

/// <summary>Feeds the request list, which goes back to its start when it is reloaded.</summary>
public sealed class RequestsScrollHandler(ListView list)
{
    /// <summary>
    /// Index pairs each request with its place, counted from 0, which the row needs for its
    /// background.
    /// </summary>
    public void ReloadData(List<RequestItemViewModel> requests, Action<string> acceptAction, Action<string> rejectAction) =>
        list.Reload(requests.Index().ToList(), Space.RowHeight, RequestsLayout.Request,
            (row, request) => row.Initialize(request.Item, request.Index, acceptAction, rejectAction), progress: 0);

    public void Reset() => list.Clear();
}
