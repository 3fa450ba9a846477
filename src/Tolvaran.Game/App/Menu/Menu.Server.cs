using APIConnector;
using Kiv.Common;
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;

namespace Tolvaran.App;

// How the server steers the menu without a new release: forced reloads and forced messages.
public sealed partial class Menu
{
    private const string CatalogCounterKey = "forceCatalogReload";

    internal static bool IsBelowMinimumVersion => IsOlder(Device.AppVersion, RemoteSetting("minAllowedVersion", "0.0.0"));

    /// <summary>Restarts when the app is too old or the catalog has been renewed. The caller stops if it returns true.</summary>
    public bool CheckForceReload()
    {
        if (!IsBelowMinimumVersion && !TakeNewCatalogCounter())
            return false;
        Initializer.Reload();
        return true;
    }

    /// <summary>Shows the server's message again and again, until the server withdraws it.</summary>
    public void checkServerMessage()
    {
        if (IsDestroyed || string.IsNullOrEmpty(ApiConnector.Instance.ForcedServerMessage))
            return;
        Dialog.OpenDefault(ApiConnector.Instance.ForcedServerMessage, Localize.Get("Try Again"), () =>
        {
            setLoading(true);
            ApiConnector.Instance.CheckForcedServerMessage(_ =>
            {
                setLoading(false);
                checkServerMessage();
            });
        });
    }

    /// <summary>Compares number by number; a part that is missing or no number counts as 0.</summary>
    internal static bool IsOlder(string version, string than)
    {
        var (ours, theirs) = (version.Split('.'), than.Split('.'));
        return Enumerable.Range(0, Math.Max(ours.Length, theirs.Length))
            .Select(i => Number(ours, i).CompareTo(Number(theirs, i)))
            .FirstOrDefault(order => order != 0) < 0;

        static long Number(string[] parts, int index) =>
            long.TryParse(parts.ElementAtOrDefault(index), out var number) ? number : 0;
    }

    private static bool TakeNewCatalogCounter()
    {
        if (!int.TryParse(RemoteSetting(CatalogCounterKey, "0"), out var counter)
            || counter <= Config.GetPref(CatalogCounterKey, 0))
            return false;
        Config.SetPref(CatalogCounterKey, counter);
        return true;
    }

    /// <summary>As text, since the server may send a number or a switch either way.</summary>
    private static string RemoteSetting(string key, string fallback) =>
        ApiConnector.Instance.GetRemoteSettings(key, fallback) is JValue value ? (string?)value ?? fallback : fallback;

    private static bool IsSwitchedOn(string key) => bool.TryParse(RemoteSetting(key, "false"), out var on) && on;
}
