/*
 * Turns pushed JSON into calls on the clan controller. PushReader hands each raw message to
 * ReadMessage, which lets only the type "ClanMessage" through and reads its body. Handle picks a
 * step by the message type, and the step reads its own data, converts it with ClanServices where
 * needed and calls the controller.
 */
using APIConnector;
using Newtonsoft.Json;
using NextKivCore.Common;
using UI.Clan;
using static APIConnector.ClanDTOs;

namespace Tolvaran.Social;

/// <summary>Hands the server's "ClanMessage" pushes to the clan screen, from its making until it is disposed.</summary>
public sealed class ClanEventPushHandler : IDisposable
{
    /// <summary>A message that looks like a date must stay as it was typed.</summary>
    private static readonly JsonSerializerSettings TextsAsTheyAre = new() { DateParseHandling = DateParseHandling.None };

    private readonly ClanController _clanController;
    private readonly PushReader _reader;

    public ClanEventPushHandler(ClanController clanController)
    {
        _clanController = clanController;
        _reader = new PushReader(ReadMessage);
        // Attached last, when the controller is set, because messages can arrive from here on.
        _reader.Attach();
    }

    private static ClanServices Services => ClanServices.Instance;

    public void Dispose() => _reader.Detach();

    public void ReadMessage(string msg)
    {
        // Handle runs inside the try, so an unreadable body or unreadable data is logged and that
        // message dropped. Other kinds of exception go on to the caller.
        try
        {
            // The pattern fails on null as well, so an empty message is passed over without an
            // error.
            if (JsonConvert.DeserializeObject<DirectMessage>(msg, TextsAsTheyAre) is { type: "ClanMessage" } message)
                Handle(PushReader.Read<ClanMessageData>(message.body));
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            Log.Error("CLAN => Could not read a pushed event", error);
        }
    }

    private void Handle(ClanMessageData message)
    {
        Log.Info($"CLAN => Received event type of {message.MessageType}");
        // Choosing a step reads no data yet. A type without a branch gives null and ends with the
        // log line above. The delete and kick steps use no data, so they need no With.
        Action? step = message.MessageType switch
        {
            ClanMessageType.UpdateClanMembers => With<List<MemberItemViewDTO>>(HandleUpdateClanMembers),
            ClanMessageType.UpdateClanChatMessages => With<ClanDTOs.Chat>(UpdateClanChatMessage),
            ClanMessageType.UpdateClanRequests => With<List<ClanRequestDTO>>(UpdateClanRequests),
            ClanMessageType.JoinedClan => With<FullClanViewDTO>(HandleJoinedClan),
            ClanMessageType.UpdateClanInfo => With<ClanEditRequest>(HandleUpdateClanInfo),
            ClanMessageType.DeleteClan => HandleClanDeleted,
            ClanMessageType.KickMember => HandleKickedFromClan,
            ClanMessageType.UpdateUserRequests => With<ClanRowViewDTO>(UpdateUserRequests),
            _ => null,
        };
        step?.Invoke();

        // T is the type that message.Data is read as, and the reading happens when the step is
        // invoked.
        Action With<T>(Action<T> handle) where T : class => () => handle(PushReader.Read<T>(message.Data));
    }

    /// <summary>
    /// A pushed list holds members as online, whereas those of a whole clan record are converted as
    /// offline.
    /// </summary>
    private void HandleUpdateClanMembers(List<MemberItemViewDTO> members) =>
        _clanController.UpdateClanMembers(Services.ConvertMembers(members, FriendStatus.Online));

    private void UpdateClanChatMessage(ClanDTOs.Chat chat) => _clanController.AddChat(Services.ConvertChatItem(chat));

    private void UpdateClanRequests(List<ClanRequestDTO> requests) =>
        _clanController.UpdateClanRequests(Services.ConvertRequests(requests));

    private void HandleJoinedClan(FullClanViewDTO clan)
    {
        // The clan is set first; then the waiting request is cleared, as it has been answered by
        // joining.
        _clanController.UpdateClientJoinedClan(Services.ConvertMyClanDto(clan));
        _clanController.UpdateUserRequest(null);
    }

    private void HandleUpdateClanInfo(ClanEditRequest info) =>
        _clanController.UpdateClanInfo(info.description, Services.ConvertClanType(info.ClanType), info.badgeId);

    private void HandleClanDeleted() => _clanController.ClanDestroyed();

    private void HandleKickedFromClan() => _clanController.KickedFromClan();

    /// <summary>
    /// A row with the id 0 is converted to null, so this push can also clear the request.
    /// </summary>
    private void UpdateUserRequests(ClanRowViewDTO request) =>
        _clanController.UpdateUserRequest(Services.ConvertPendingRequest(request));
}
