namespace APIConnector;

/// <summary>A participant of a match: a copy of a profile, seated at a team.</summary>
public class GamePlayUserProfile : BasicUserProfile
{
    public int teamIndex;

    /// <summary>Played on this device.</summary>
    public bool local;

    public bool cpu;
    public Dictionary<BuyableItem.BuyableItemType, int>? clanBadgeItems;

    public static GamePlayUserProfile CreateFromProfile(BasicUserProfile profile, int teamIndex, bool isCpu, bool isLocalTeam)
    {
        var participant = profile.GetGamePlayClone(teamIndex);
        participant.cpu = isCpu;
        participant.local = isLocalTeam;
        return participant;
    }

    /// <summary>In co-op play, mates sit across the board from each other.</summary>
    public int GetTeamMateIndex() => (teamIndex + 2) % 4;
}
