/*
 * Forwards clan requests, from search and creation to chat and member access, to the server
 * through the shared Ask helper. Each method gives Ask a label, the caller's callback and a lambda
 * that starts the server call with the success and failure callbacks it receives. Arguments pass
 * through unchecked by these methods, so refusals come back through the callback.
 */
using APIConnector;
using VeskKit.Models;
using static APIConnector.ClanDTOs;

namespace VESKAPIConnector;

// Plain pass-throughs: the clan screens keep all clan state themselves.
public partial class VESKApiConnector
{
    public override void ClanSearch(string text, Action<ApiException?, List<ClanRowViewDTO>?> onResult) =>
        Ask("ClanSearch", onResult, (ok, fail) => Server.ClanSearch(text, ok, fail));

    public override void ClanGetClans(Action<ApiException?, DefaultClansSceneDTO?> onResult) =>
        Ask("ClanGetClans", onResult, (ok, fail) => Server.ClanGetClans(ok, fail));

    public override void ClanGetJoinRequests(int clanId, Action<ApiException?, List<ClanRequestDTO>?> onResult) =>
        Ask("ClanGetJoinRequests", onResult, (ok, fail) => Server.ClanGetJoinRequests(clanId, ok, fail));

    public override void ClanJoin(int clanId, Action<ApiException?, bool> onResult) =>
        Ask("ClanJoin", onResult, (ok, fail) => Server.ClanJoin(clanId, ok, fail));

    /// <summary>
    /// Takes no clan id, so the server has to tell from the player which join request is meant.
    /// </summary>
    public override void ClanCancelJoin(Action<ApiException?, bool> onResult) =>
        Ask("ClanCancelJoin", onResult, (ok, fail) => Server.ClanCancelJoin(ok, fail));

    /// <summary>
    /// The result is a plain int and no onErrorResult is given, as LeagueJoin does, so callers must
    /// test the exception and not the number.
    /// </summary>
    public override void ClanCreate(CreatClanRequestDTO clanCreateRequest, Action<ApiException?, int> onResult) =>
        Ask("ClanCreate", onResult, (ok, fail) => Server.ClanCreate(clanCreateRequest, ok, fail));

    public override void ClanGetSettings(Action<ApiException?, ClanSetting?> onResult) =>
        Ask("ClanGetSettings", onResult, (ok, fail) => Server.ClanGetSettings(ok, fail));

    /// <summary>
    /// Both decisions go out the same way: the request object alone carries which one was made.
    /// </summary>
    public override void ClanRejectOrConfirmJoin(ClanRejectOrConfirmJoinRequest request, Action<ApiException?, bool> onResult) =>
        Ask("ClanRejectOrConfirmJoin", onResult, (ok, fail) => Server.ClanRejectOrConfirmJoin(request, ok, fail));

    public override void ClanGetPlayerInfo(string userId, Action<ApiException?, UserClanInfo?> onResult) =>
        Ask("ClanGetPlayerInfo", onResult, (ok, fail) => Server.ClanGetPlayerInfo(userId, ok, fail));

    public override void ClanGetClanInfo(int clanId, Action<ApiException?, ClanCardViewDTO?> onResult) =>
        Ask("ClanGetClanInfo", onResult, (ok, fail) => Server.ClanGetClanInfo(clanId, ok, fail));

    /// <summary>
    /// Unlike ClanGetClanInfo this needs no id, and it yields the full view model in place of the
    /// card model.
    /// </summary>
    public override void ClanGetMine(Action<ApiException?, FullClanViewDTO?> onResult) =>
        Ask("ClanGetMine", onResult, (ok, fail) => Server.ClanGetMine(ok, fail));

    public override void ClanChangeMemberAccess(ClanChangeMemberAccessRequest request, Action<ApiException?, bool> onResult) =>
        Ask("ClanChangeMemberAccess", onResult, (ok, fail) => Server.ClanChangeMemberAccess(request, ok, fail));

    public override void ClanEdit(ClanEditRequest request, Action<ApiException?, bool> onResult) =>
        Ask("ClanEdit", onResult, (ok, fail) => Server.ClanEdit(request, ok, fail));

    public override void ClanKickMember(ClanKickMemberRequest request, Action<ApiException?, bool> onResult) =>
        Ask("ClanKickMember", onResult, (ok, fail) => Server.ClanKickMember(request, ok, fail));

    /// <summary>
    /// Profile.clan_id is not touched on success. Whoever calls this must account for that, because
    /// ClanGetMembersStatus reads the field.
    /// </summary>
    public override void ClanDelete(int clanId, Action<ApiException?, bool> onResult) =>
        Ask("ClanDelete", onResult, (ok, fail) => Server.ClanDelete(clanId, ok, fail));

    /// <summary>
    /// The answer is only a flag, and no balance in the profile is changed here.
    /// </summary>
    public override void ClanPurchaseShape(ClanPurchaseShapeRequest request, Action<ApiException?, bool> onResult) =>
        Ask("ClanPurchaseShape", onResult, (ok, fail) => Server.ClanPurchaseShape(request, ok, fail));

    /// <summary>
    /// Like ClanDelete, this leaves Profile.clan_id as it was.
    /// </summary>
    public override void ClanLeave(int clanId, Action<ApiException?, bool> onResult) =>
        Ask("ClanLeave", onResult, (ok, fail) => Server.ClanLeave(clanId, ok, fail));

    public override void ClanGetChat(int clanId, Action<ApiException?, List<ClanDTOs.Chat>?> onResult) =>
        Ask("ClanGetChat", onResult, (ok, fail) => Server.ClanGetChat(clanId, ok, fail));

    /// <summary>
    /// Success is a bare flag: the message does not come back with it, so a screen that shows it
    /// must use its own copy.
    /// </summary>
    public override void ClanSendChatMessage(ClanDTOs.Chat request, Action<ApiException?, bool> onResult) =>
        Ask("ClanSendChatMessage", onResult, (ok, fail) => Server.ClanSendChatMessage(request, ok, fail));

    /// <summary>
    /// The clan id comes from the profile and not from an argument. It is read when Ask runs the
    /// lambda, so the profile has to hold the player's current clan by then.
    /// </summary>
    public override void ClanGetMembersStatus(Action<ApiException?, List<ClanMemberStatus>?> onResult) =>
        Ask("ClanGetMembersStatus", onResult, (ok, fail) => Server.ClanGetMembersStatus((int)Profile.clan_id, ok, fail));
}
