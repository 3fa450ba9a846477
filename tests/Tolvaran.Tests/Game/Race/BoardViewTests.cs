/*
 * Checks parts of the board's look: where the cells lie, which team gets a badge, and how a shield
 * is coloured. Each test also checks a neighbour that must not change.
 */
using Tolvaran.Foundation;
using Tolvaran.Race;
using static APIConnector.BuyableItem;

namespace Tolvaran.Tests.Game.Race;

public sealed class BoardViewTests : MatchTest
{
    [Fact]
    public void The_corrector_nudges_the_ring_and_leaves_the_teams_cells()
    {
        // The second manager is never corrected and serves as the measure for the first.
        var (cells, untouched) = (new CellManager(), new CellManager());

        cells.corrector();

        Assert.Equal(untouched.CellPoints.Select(point => point + new Vector2(0, 0.01f)), cells.CellPoints);
        Assert.Equal(untouched.teamPoints[0].EndPoints, cells.teamPoints[0].EndPoints);
    }

    [Fact]
    public void A_badge_goes_to_its_team_alone_and_a_missing_one_does_not_clear_it()
    {
        Dictionary<BuyableItemType, int> badge = new() { [BuyableItemType.ClanShape] = 1, [BuyableItemType.ClanSigil] = 2 };
        Join();

        Board.SetTeamBadge(1, badge);
        // The null must leave the badge given just before in place.
        Board.SetTeamBadge(1, null);

        Assert.Equal(badge, Board.teams[1].clanBadge.currentBadge);
        Assert.Empty(Board.teams[0].clanBadge.currentBadge ?? []);
    }

    [Fact]
    public void A_shield_takes_the_plain_colour_of_the_given_team_on_its_first_picture_only()
    {
        // Neither the setter's own team 0 nor its multiplier of 0.5 may show in the result, which
        // is the unscaled colour of team 2.
        var setter = new TeamColorSetter { teamIndex = 0, multiplier = 0.5f, targetsSp = [new(), new()] };

        setter.ChangeColorAndSetShieldSprite(2);

        Assert.Equal([ColorSetter.getTeamColor(2), Color.White], setter.targetsSp.Select(picture => picture.Color));
    }
}
