using APIConnector;

namespace Tolvaran.Race;

public static class TextInput
{
    public static IEnumerable<Wait> GetText(string placeholder, Action<string?> onEnd) => [];
}
