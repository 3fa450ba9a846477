using APIConnector;

namespace Tolvaran.Race;

public sealed class PlayerCard : Component
{
    public void init(GamePlayUserProfile profile, bool isReportable) { }

    public void close() => Node.Active = false;
}
