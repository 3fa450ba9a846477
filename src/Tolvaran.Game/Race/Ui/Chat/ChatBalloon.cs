using APIConnector;

namespace Tolvaran.Race;

public sealed class ChatBalloon : Component
{
    public void ShowText(string txt, bool localize) { }
}
