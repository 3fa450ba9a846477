/*
 * Builds what clients see of clans: lists, the card of one clan, its members and their status, and
 * the waiting requests. Handlers in Map answer with these views, and the same builders fill the
 * pushes that follow a change, so they must run after the change is stored in order to show it.
 * Names and profiles are taken from the Roster at each call.
 */
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Players;
using static APIConnector.ClanDTOs;

namespace Tolvaran.Backend.Clans;

// What can be asked without changing anything.
internal sealed partial class ClanHall
{
    private const int LongestList = 50;

    private static UserClanInfo PlayerCard(Player player) => new()
    {
        UserId = player.UserId,
        UserName = player.Username,
        SelectedDiceId = player.Die,
        ShapeId = player.Shape,
        SigilId = player.Sigil,
        GemdId = player.Gem,
    };

    /// <summary>
    /// A clan with 30 members is left out, since Join would refuse the player; private clans stay
    /// in. The filter can use size because SQLite accepts a column alias in WHERE.
    /// </summary>
    private DefaultClansSceneDTO Suggestions(string userId) => new()
    {
        PendingRequest = RequestedClan(userId)?.ToRow(),
        Clans = Rows("WHERE size < @MaxSize ORDER BY trophy DESC, id", new { MaxSize }),
    };

    /// <summary>
    /// instr gives the position of the first hit, so earlier hits lead: for the key "star",
    /// "starfall" scores 1 and precedes "thestar" with 4. Trophies decide between equals, and an
    /// empty key finds nothing.
    /// </summary>
    private List<ClanRowViewDTO> Search(string text) => Rows(
        "WHERE @key <> '' AND instr(nameKey, @key) ORDER BY instr(nameKey, @key), trophy DESC", new { key = Written.KeyOf(text) });

    /// <summary>
    /// The filter becomes part of the SQL itself, so put only fixed text in it and pass values as
    /// arguments. It may end in ORDER BY but not in a LIMIT, which is added here.
    /// </summary>
    private List<ClanRowViewDTO> Rows(string filter, object arguments) =>
        Db.All<ClanRecord>($"{SelectClans} {filter} LIMIT {LongestList}", arguments).ConvertAll(clan => clan.ToRow());

    private ClanCardViewDTO Card(Request request)
    {
        var clan = Existing(request.Read<int>());
        var card = clan.ToSummary<ClanCardViewDTO>();
        card.CreatedAt = clan.CreatedAt;
        card.LastWarRecord = request.Text("None yet");
        card.Leaders = Members(clan.Id).FindAll(member => member.Leads).ConvertAll(leader =>
            new DbClanUser { userId = leader.UserId, name = NameOf(leader.UserId), role = (int)leader.Role });
        return card;
    }

    private FullClanViewDTO FullView(int clanId)
    {
        var view = Existing(clanId).ToSummary<FullClanViewDTO>();
        view.Members = MemberList(clanId);
        return view;
    }

    private List<MemberItemViewDTO> MemberList(int clanId) => Members(clanId).ConvertAll(member => new MemberItemViewDTO
    {
        UserProfile = Get<Roster>()[member.UserId].ToClanProfile(),
        Participation = member.Participation,
        Role = member.Role,
    });

    private List<ClanMemberStatus> Statuses(int clanId) => Members(clanId).ConvertAll(member =>
        new ClanMemberStatus { UserId = member.UserId, Status = Get<Presence>().StatusOf(member.UserId) });

    private List<ClanRequestDTO> RequestList(int clanId) =>
        Applicants(clanId).ConvertAll(userId => new ClanRequestDTO { UserProfile = Get<Roster>()[userId].ToClanProfile() });

    private string NameOf(string userId) => Get<Roster>()[userId].Username;
}
