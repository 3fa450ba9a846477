using APIConnector;
using Tolvaran.Look;

namespace Tolvaran.App;

/// <summary>Shows the player's piece, and follows it through changes in the shop.</summary>
internal sealed class OwnAvatar(float size) : Component
{
    private (int Shape, int Sigil, int Gem)? shown;

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var player = UserProfile.instance;
        if (shown == (player.shape, player.sigil, player.gem))
            return;
        shown = (player.shape, player.sigil, player.gem);
        Node.DestroyChildren();
        Node.Add(Pieces.Avatar(player, size));
    }
}
