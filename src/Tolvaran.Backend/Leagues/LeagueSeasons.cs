namespace Tolvaran.Backend.Leagues;

/// <summary>Leagues. So far none is running.</summary>
internal sealed class LeagueSeasons(World world) : Area(world)
{
    public override void Map(Routes routes)
    {
        routes.On(MethodType.LEAGUE_GET_ACTIVE, _ => new LeagueDTOs.ActiveLeagueDTO());
        routes.On(MethodType.CLEAGUE_REQUEST, _ => new CLeagueResult { cLeagues = [] });
    }
}
