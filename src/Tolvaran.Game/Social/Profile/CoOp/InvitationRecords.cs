namespace UI.CoOpFriendly;

/// <summary>The look of a co-op partner.</summary>
public class InvitationUserProfile
{
    public string? Username;
    public int PieceShape;
    public int? PieceGem;
    public int PieceSigil;
}

public class CancelInvitationDTO
{
    public string? FriendId;
    public string? RequestId;
}
