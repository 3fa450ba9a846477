/*
 * Builds the nodes of the founding form and of its rules window, and hands each control to the
 * view that drives it. Rules has to run first, because Build takes the rules view and stores it in
 * the new CreateView. Both methods make their view before the tree, since the tree's buttons bind
 * to the view's methods and its controls are written into the view's fields.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.Clan;

internal static class CreateLayout
{
    private const int LongestTypedName = 40;

    /// <summary>
    /// Makes the description as wide as on the clan's card, so that its lines need no new breaks when it is edited.
    /// </summary>
    private const float SidePadding = 76;

    public static Node Build(CreateRulesView rules, out CreateView view)
    {
        // The rules view goes in at once, because CreateView.Initialize both fills it and makes
        // the create button open it.
        view = new CreateView { _rulesView = rules };
        // The create button starts with an empty label and no action; CreateView.Initialize sets
        // both. The type pill is bound here already.
        return Column(Space.Row,
                Panels.Card(
                    Rows.Section(Localize.Get("Choose a badge")),
                    ClanParts.BadgeSelector(out view._selectorScroll),
                    Inputs.Text(Localize.Get("Clan name"), out view._nameInput, LongestTypedName).Named("name")
                        .Spaced(top: Space.Tight),
                    ClanParts.DescriptionInput(out view._descriptionInput),
                    Row(Space.Row,
                            Texts.Heading(Localize.Get("Clan type")).FontSize(44).AtStart(),
                            Row(Space.Row,
                                ClanParts.Type(out view._type, Texts.NumberStyle).FillWidth().Centered(),
                                Icons.Show(Icons.Refresh, 46))
                                .Sized(400, 104).Padded(32, 0).On(Surfaces.Pill).Named("type").Tappable(view.ToggleClanType))
                        .FillWidth().Padded(8, Space.Tight, 0, 0),
                    Texts.Caption().Wrapped().Tall(104).Take(out view._explanationText))
                    .Padded(SidePadding, 52),
                Spacer(),
                Buttons.Primary("", null).Named("found").Take(out view._createButton).Take(out view._createText)
                    .Add(Icons.Coin(60)).AtLeast(620),
                Spacer())
            .With(view);
    }

    public static Node Rules(out CreateRulesView view)
    {
        view = new CreateRulesView();
        var scroll = ScrollView.Around(Texts.Paragraph().AtStart().Tinted(Palette.Brown).Take(out view._rulesText));
        // No just hides the window. Yes gets its action in CreateRulesView.Initialize, which adds
        // the hiding there.
        return Panels.Window(Localize.Get("Clan rules"), null,
                scroll.Tall(Extent.Fit).AtMost(height: 1000).Padded(40).On(Surfaces.Paper),
                Texts.Paragraph(Localize.Get("Do you accept these rules?")),
                ClanParts.Choices(
                    Buttons.Secondary(Localize.Get("No"), view.Hide),
                    Buttons.Primary(Localize.Get("Yes"), null).Take(out view._yesButton)))
            .With(view);
    }
}
