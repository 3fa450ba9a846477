/*
 * Runs the clan search form: a typed text reaches the search action only while the button is
 * enabled, and ShowSearchResult then replaces the old rows.
 */
using Tolvaran.Foundation;

namespace UI.Clan;

public sealed class SearchView : Component
{
    private const int ShortestSearch = 3;

    internal TextField _input = null!;
    internal Button _searchButton = null!;
    internal Node _content = null!, _hint = null!;

    public void Initialize(Action<string> searchAction)
    {
        ClearContent();
        _input.Text = "";
        _searchButton.Interactable = false;
        _searchButton.Tapped = () => Search(_input.Text);
        _input.Submitted = Search;

        void Search(string text)
        {
            // Submitting the text field does not go through the button, so the length rule is
            // enforced here for both ways.
            if (_searchButton.Interactable)
                searchAction(text);
        }
    }

    /// <summary>
    /// "ab" disables the button and "abc" enables it; spaces count too.
    /// </summary>
    public void HandleButton(string text) => _searchButton.Interactable = text.Length >= ShortestSearch;

    public void ShowSearchResult(List<SearchResultItemViewModel> results, Action<int> viewAction)
    {
        ClearContent();
        _input.Text = "";
        _content.Add(SearchResultItem.RowsFor(results, viewAction));
        // ClearContent has just switched the hint on, so rows must switch it off again.
        _hint.Active = results.Count == 0;
        if (results.Count == 0)
            Dialog.OpenDefault(Localize.Get("No results were found"));
    }

    public void ClearContent()
    {
        _content.DestroyChildren();
        _hint.Active = true;
    }
}
