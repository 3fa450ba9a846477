using NextKivCore.Common;
using Tolvaran.Backend.Players;
using Tolvaran.Backend.Rooms;
using VeskKit.Internal;

namespace Tolvaran.Backend.Channels;

/// <summary>Who is connected to the event channel, and the way to push events to them.</summary>
internal sealed class Presence(World world) : Area(world)
{
    private const int LargestBatch = 100;

    private readonly Dictionary<string, Link> links = [];
    private readonly Dictionary<string, Language> languages = [];

    /// <summary>A player's channel has ended and no newer one has taken its place.</summary>
    public event Action<string>? WentOffline;

    public override void Map(Routes routes) =>
        routes.Post("/core/general/events/check-online-receivers", Access.Player, request =>
            request.Read<string?[]>() is { Length: <= LargestBatch } userIds
                ? userIds.Select(userId => userId is not null && IsOnline(userId))
                : throw Refusal.Malformed);

    /// <summary>Residents count as online, but for the few who are away.</summary>
    public bool IsOnline(string userId) => links.ContainsKey(userId) || Get<Residents>().IsAround(userId);

    public FriendStatus StatusOf(string userId) =>
        !IsOnline(userId) ? FriendStatus.Offline
        : Get<RoomHub>().RoomOf(userId) is null ? FriendStatus.Online
        : FriendStatus.InGame;

    /// <summary>The language of the player's latest request, for texts that are pushed.</summary>
    public Language LanguageOf(string userId) => languages.GetValueOrDefault(userId);

    /// <summary>Pushes an event when the turn has succeeded, after its reply. Residents and absent players miss it.</summary>
    public void Push(string userId, string type, object? body)
    {
        if (links.TryGetValue(userId, out var link))
        {
            var packet = NetworkEventPacket.Event(Wire.Write(new { type, body })).Serialize();
            World.AfterCommit(() => link.Send(packet));
        }
    }

    /// <summary>Overwrites the given members of the profile that the player's game holds.</summary>
    public void PushProfile(string userId, object members) => Push(userId, "profileUpdate", members);

    public void Arrive(string userId, Link link)
    {
        links.GetValueOrDefault(userId)?.Close(CloseReason.Duplicate);
        links[userId] = link;
    }

    public void Speaks(string userId, Language language) => languages[userId] = language;

    public void Leave(string userId, Link link)
    {
        if (links.GetValueOrDefault(userId) == link)
        {
            links.Remove(userId);
            WentOffline?.Invoke(userId);
        }
    }
}
