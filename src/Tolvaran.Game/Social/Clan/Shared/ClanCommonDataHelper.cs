using System.Text;
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace UI.Clan;

/// <summary>The role texts, role icons and colours that all clan rows and cards share.</summary>
public static class ClanCommonDataHelper
{
    public const int LongestDescription = 200;

    private static readonly Color[] _itemBackgroundColors = [Color.Rgb(0x7A4A28), Color.Rgb(0x633A20)];
    private static readonly Color _onlineStatusColor = Palette.Green;
    private static readonly Color _offlineStatusColor = Color.Rgb(0x8A969A);
    private static readonly Color _inGameStatusColor = Color.Rgb(0xFFA62B);
    private static readonly Color _chatLeaderTopColor = Color.Rgb(0x8E2A1C);
    private static readonly Color _chatCoLeaderTopColor = Color.Rgb(0x14556A);
    private static readonly Color _chatMemberTopColor = Color.Rgb(0x6B4124);
    private static readonly Color _clanMemberBackgroundNotPlayerColor = Color.Rgb(0x7A4A28);
    private static readonly Color _clanMemberBackgroundPlayerColor = Color.Rgb(0x2A7888);

    private static Sprite _leaderRoleSprite => Sprite.Load("clans/leader");

    private static Sprite _coLeaderRoleSprite => Sprite.Load("clans/co-leader");

    public static string GetLocalizedLeaderRoleText(ClanRole role) => role switch
    {
        ClanRole.Leader => Localize.Get("Leader"),
        ClanRole.CoLeader => Localize.Get("Co-leader"),
        _ => "",
    };

    public static Sprite? GetLeaderRoleSprite(ClanRole role) => role switch
    {
        ClanRole.Leader => _leaderRoleSprite,
        ClanRole.CoLeader => _coLeaderRoleSprite,
        _ => null,
    };

    public static Color GetChatTopColor(ClanRole role) => role switch
    {
        ClanRole.Leader => _chatLeaderTopColor,
        ClanRole.CoLeader => _chatCoLeaderTopColor,
        _ => _chatMemberTopColor,
    };

    public static Color GetStatusColor(FriendStatus status) => status switch
    {
        FriendStatus.Online => _onlineStatusColor,
        FriendStatus.InGame => _inGameStatusColor,
        _ => _offlineStatusColor,
    };

    public static Color GetItemBackgroundColor(int index) => _itemBackgroundColors[index % _itemBackgroundColors.Length];

    public static Color GetClanMemberBackgroundColor(bool isPlayer) =>
        isPlayer ? _clanMemberBackgroundPlayerColor : _clanMemberBackgroundNotPlayerColor;

    /// <summary>
    /// The field's text with a line feed wherever it wraps, so that it keeps the lines that its writer saw. A break inside a
    /// word adds a character, so it is left out where it would make a description too long.
    /// </summary>
    public static string GetTextWithAppliedInputNewLines(TextField input)
    {
        var text = new StringBuilder(input.Text);
        foreach (var start in input.LineStarts.Skip(1).Reverse())
        {
            if (text[start - 1] == ' ')
                text[start - 1] = '\n';
            else if (text[start - 1] != '\n' && text.Length < LongestDescription)
                text.Insert(start, '\n');
        }

        return text.ToString();
    }
}
