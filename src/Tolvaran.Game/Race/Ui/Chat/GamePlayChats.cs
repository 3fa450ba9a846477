using APIConnector;

namespace Tolvaran.Race;

public sealed class GamePlayChats : Component
{
    public void CreatFreaquntChatTab(bool isCoop, Action<string> onClickAction) { }

    public void InitCoopTab(Action<string> onClickAction) { }

    public void InitGeneral(Action<string> onClickAction) { }
}
