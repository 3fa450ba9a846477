/*
 * Gives the wire tests a fixed starting state and undoes it afterwards, because the serializer
 * defaults and the cached records are static and would otherwise carry over from one test to the
 * next.
 */
using APIConnector;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Tolvaran.Foundation;

namespace Tolvaran.Tests.Game.Api;

/// <summary>A game in English with nothing cached, writing JSON as it does once it has asked for its initial data.</summary>
public abstract class WireTest : HostTest
{
    /// <summary>
    /// A field initializer runs before the constructor body, so this captures the defaults before
    /// they are replaced.
    /// </summary>
    private readonly Func<JsonSerializerSettings>? earlierDefaults = JsonConvert.DefaultSettings;

    protected WireTest()
    {
        JsonConvert.DefaultSettings = () => new JsonSerializerSettings { Converters = { new StringEnumConverter() } };
        Localize.CurrentLanguage = Localize.Language.english;
        Restart();
    }

    public override void Dispose()
    {
        JsonConvert.DefaultSettings = earlierDefaults;
        Restart();
        base.Dispose();
    }

    protected static void Restart()
    {
        UserProfile.Forget();
        Catalog.Forget();
        ApiConnector.Instance = null!;
    }

    protected static T Read<T>(string json) => JsonConvert.DeserializeObject<T>(json)!;

    /// <summary>
    /// Exactly one log entry may begin with this text.
    /// </summary>
    protected void AssertLogged(string start) => Assert.Single(Logged, entry => entry.Message.StartsWith(start));
}
