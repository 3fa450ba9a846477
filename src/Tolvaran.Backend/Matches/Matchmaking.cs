using Network.Socket.Model;

namespace Tolvaran.Backend.Matches;

/// <summary>Finds matches. So far there are none to find, resume or be invited to.</summary>
internal sealed class Matchmaking(World world) : Area(world)
{
    public override void Map(Routes routes)
    {
        routes.On(MethodType.CHECK_RECOVERY_ROOM, _ => new CheckRecoveryRoomRespond());
        routes.On(MethodType.GET_MATCH_INVITATIONS, _ => Array.Empty<object>());
        routes.On(MethodType.COFRIENDLY_GET_INVITATIONS, _ => Array.Empty<object>());
    }
}
