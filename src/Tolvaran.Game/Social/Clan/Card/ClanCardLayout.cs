/*
 * Builds the node tree of a clan's card and the row of one leader. Build makes the view, fills its
 * fields through out arguments while the nodes are put together, and attaches it to the finished
 * window. Most buttons get no action here: ClanCardView.Initialize supplies those, and the texts,
 * for each clan.
 */
using Tolvaran.Foundation;
using Tolvaran.Look;
using static Tolvaran.Host.Nodes;

namespace UI.Clan;

internal static class ClanCardLayout
{
    private static readonly TextStyle FigureStyle = Texts.StrongStyle with { Size = 40 };

    public static Node Build(out ClanCardView card)
    {
        // Made before any node, because the nodes below write into its fields and take its methods
        // as their actions.
        card = new ClanCardView();
        var title = Column(0,
            Texts.Title().Literal().Written().Take(out card._nameText),
            Texts.Caption().FontSize(38).Take(out card._memberCountText));
        var trophies = Fact(ClanParts.Trophy(64), Localize.Get("Trophies"), Figure(out card._trophyText));
        var founded = Fact(Icons.Show(Icons.Clock, 56), Localize.Get("Founded"), Figure(out card._createdAtText));
        var lastWar = Fact(Icons.Show(Icons.Flag, 56), Localize.Get("Last war"), Figure(out card._lastWarText));
        // The whole fact is a button, but SetEditing lets it be tapped, and shows its refresh
        // hint, only in edit mode.
        var type = Fact(Icons.Show(Icons.Shield, 56), Localize.Get("Clan type"), ClanParts.Type(out card._type, FigureStyle))
            .Add(Stack(Icons.Show(Icons.Refresh, 40, Palette.Brown)).Sized(64).On(Surfaces.Gold).As(out card._typeToggleHint))
            .Named("type").Tappable(card.ToggleType).Take(out card._typeToggleButton);
        var leaders = Column(Space.Tight,
            Rows.Section(Localize.Get("Leaders")),
            ScrollView.Around(Column(0).As(out card._leadersContainer)).Tall(Extent.Fit).AtMost(height: 240));
        // Outside edit mode the button is not interactable, yet the clan type must still be easy
        // to read.
        card._typeToggleButton.GreysOut = false;
        // The parts that fade while the clan is edited. The type is left out because it can be
        // changed then, and the badge and description because their editors take their place.
        card._uneditableCanvasGroups = [title, trophies, founded, lastWar, leaders];

        // Badge and selector, description and input, and the two groups of buttons are pairs.
        // SetEditing shows at most one of each, so a new part for one mode has to be switched
        // there too.
        return Panels.Window(null, card.Hide,
                ClanParts.Badge(300, out card._badgeImage).Spaced(top: -20, bottom: -24),
                ClanParts.BadgeSelector(out card._selectorScroll).Hidden().As(out card._badgeSelector),
                title,
                ClanParts.Description(out card._descriptionText),
                ClanParts.DescriptionInput(out card._descriptionInput),
                Grid(2, 16, trophies, type, founded, lastWar),
                leaders,
                ClanParts.Choices(
                        Buttons.Primary("", null).Take(out card._joinButton).Take(out card._joinText),
                        Buttons.Danger(Localize.Get("Leave clan"), null, Icons.Exit).Take(out card._leaveButton),
                        Buttons.Danger(Localize.Get("Disband"), null, Icons.Trash).Take(out card._destroyClanButton),
                        Buttons.Primary(Localize.Get("Edit"), null, Icons.Edit).Take(out card._editButton))
                    .As(out card._normalModeButtons),
                ClanParts.Choices(
                        Buttons.Secondary(Localize.Get("Cancel"), card.DiscardChanges),
                        Buttons.Primary(Localize.Get("Save"), null, Icons.Check).Take(out card._acceptEditButton))
                    .As(out card._editModeButtons))
            .With(card);
    }

    /// <summary>
    /// The caller gets the component and reaches the row through its Node. Name and role stay empty
    /// until Initialize.
    /// </summary>
    public static ClanCardLeaderItem Leader()
    {
        var row = new ClanCardLeaderItem();
        Row(Space.Row, Texts.Body().AtStart().ForName().Take(out row._nameText), ClanParts.Role(out row._role))
            .Sized(Extent.Fill, 68).Padded(Space.Tight, 0).With(row);
        return row;
    }

    private static Node Figure(out Label text) => Texts.Of("", FigureStyle).Take(out text);

    private static Node Fact(Node icon, string name, Node figure) =>
        Row(16, Stack(icon).Sized(64), Column(0, Texts.Caption(name).FontSize(28).AtStart(), figure.Anchored(Anchor.Start)))
            .Sized(Extent.Fill, 120).Padded(20, 0).On(Surfaces.Well);
}
