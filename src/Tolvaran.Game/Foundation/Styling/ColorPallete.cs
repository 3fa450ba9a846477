/*
 * Names the colours that ColorSetter maps; team0 to team3 must stay consecutive, since
 * getTeamColor adds the index to team0.
 */
namespace Tolvaran.Foundation;

public enum ColorPallete
{
    BGColor = 0,
    UIText = 1,
    UITextDark = 2,
    frameYellow = 3,
    frameWhite = 4,
    UITextDisable = 5,
    notificationText = 6,
    disabledPiece = 7,
    team0 = 10,
    team1 = 11,
    team2 = 12,
    team3 = 13,
    team0light = 20,
    team1light = 21,
    team2light = 22,
    team3light = 23,
    TabUiTextDisable = 24,
}
