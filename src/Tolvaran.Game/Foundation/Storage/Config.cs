using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Kiv.Common;

/// <summary>Preferences held as JSON under a common prefix. Every change is saved at once, and nothing is cached.</summary>
public static class Config
{
    public const string keyPrefix = "Kiv.";
    public const bool isDevApi = false;

    public static string apiUrl { get; private set; } = "";
    public static string wsUrl { get; private set; } = "";

    public static void Init(string rootUrl, bool ssl)
    {
        Log.Info(string.Format("Config.Init with rootUrl {0} and ssl {1}", rootUrl, ssl));
        var separator = ssl ? "s://" : "://";
        apiUrl = "http" + separator + rootUrl;
        wsUrl = "ws" + separator + rootUrl;
    }

    public static bool HasPref(string key) => Preferences.Has(keyPrefix + key);

    public static void SetPref(string key, object? value)
    {
        Preferences.Set(keyPrefix + key, JsonConvert.SerializeObject(value));
        Preferences.Save();
    }

    /// <summary>
    /// The stored value; the default when there is none, or when it cannot be read as a <typeparamref name="T"/>.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetPref<T>(string key, T? defaultValue = default) => ReadJson(keyPrefix + key, defaultValue);

    /// <summary>As <see cref="GetPref"/>, for a preference whose key has no prefix.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? ReadJson<T>(string key, T? defaultValue = default)
    {
        if (!Preferences.Has(key))
            return defaultValue;
        try
        {
            return JsonConvert.DeserializeObject<T>(Preferences.GetString(key)) ?? defaultValue;
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning(error.ToString());
            return defaultValue;
        }
    }

    public static void RemovePref(string key)
    {
        Preferences.Delete(keyPrefix + key);
        Preferences.Save();
    }
}
