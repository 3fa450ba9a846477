namespace Tolvaran.Backend.Clans;

/// <summary>Clans. So far they are closed, and nobody belongs to one.</summary>
internal sealed class ClanHall(World world) : Area(world)
{
    /// <summary>Part of the initial data.</summary>
    public ClanDTOs.ClanSetting Setting { get; } = new() { IsActive = false, CreateRules = [] };

    public override void Map(Routes routes)
    {
        routes.On(MethodType.CLANV2_GET_CLAN_SETTING, _ => Setting);
        routes.On(MethodType.CLANV2_GET_MINE, _ => new ClanDTOs.FullClanViewDTO());
        routes.On(MethodType.GET_TICKETS, _ => false);
    }
}
