/*
 * Holds the plain data of co-op invitations: how a partner looks, copied from a basic profile by
 * Of, and the ids that name an invitation to cancel.
 */
using APIConnector;

namespace UI.CoOpFriendly;

/// <summary>The look of a co-op partner.</summary>
public class InvitationUserProfile
{
    public string? Username;
    public int PieceShape;
    /// <summary>
    /// May be null; MatchmakingView then styles the piece with gem 0.
    /// </summary>
    public int? PieceGem;
    public int PieceSigil;

    public static InvitationUserProfile Of(BasicUserProfile player) =>
        new() { Username = player.displayName, PieceShape = player.shape, PieceGem = player.gem, PieceSigil = player.sigil };
}

public class CancelInvitationDTO
{
    public string? FriendId;
    public string? RequestId;
}
