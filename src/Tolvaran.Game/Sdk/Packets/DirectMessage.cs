using Newtonsoft.Json.Linq;

namespace NextKivCore.Common;

/// <summary>A pushed event. Every subscriber gets all of them and picks by <see cref="type"/>.</summary>
public class DirectMessage
{
    public string? type;
    public JToken? body;
}
