/*
 * Loads the questions from a JSON asset and lets the player fold each answer open or shut. The
 * page's OnEnable calls loadFAQ when the language is Persian, and the rows are then built once and
 * kept. A tap toggles one answer and blocks further taps until OnLaidOut reports that the layout
 * has caught up.
 */
using Newtonsoft.Json;
using Tolvaran.App;
using Tolvaran.Look;

namespace Tolvaran.Social;

// The questions and answers, which exist in Persian only.
public sealed partial class NewsLetter
{
    internal const string FaqAsset = "Texts/FAQ/FAQ.json";

    public Node FAQTab = null!;
    public Node FAQQuestionsContainer = null!;

    private bool FAQAlreadyInit;
    private bool shouldRefreshLayout;

    /// <summary>Holds back further taps on the questions until the list has been laid out again.</summary>
    public void refreshView() => shouldRefreshLayout = true;

    protected override void OnLaidOut() => shouldRefreshLayout = false;

    private void loadFAQ()
    {
        // A missing asset returns before the flag is set, so the next opening of the page tries
        // again.
        if (FAQAlreadyInit || Assets.Text(FaqAsset) is not { } text)
            return;
        FAQAlreadyInit = true;
        // The ordered dictionary keeps the categories in the order of the asset, which is the
        // order the player sees.
        var categories = JsonConvert.DeserializeObject<OrderedDictionary<string, List<FAQQuestionClass>>>(text) ?? [];
        foreach (var (category, questions) in categories)
        {
            FAQQuestionsContainer.Add(Rows.Section(category));
            FAQQuestionsContainer.Add(
                questions.Select(entry => NewsLayout.Question(entry, answer => ToggleAnswer(entry, answer))));
        }
    }

    private void ToggleAnswer(FAQQuestionClass entry, Node answer)
    {
        if (shouldRefreshLayout)
            return;
        answer.Active = !answer.Active;
        // Only opening an answer is reported; closing it is not.
        if (answer.Active)
            AnalyticsHandler.FAQClicked(entry.question);
        refreshView();
    }

    public sealed record FAQQuestionClass(string question, string answer);
}
