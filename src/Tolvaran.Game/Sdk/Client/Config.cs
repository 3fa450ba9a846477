using Newtonsoft.Json;
using ULog;

namespace VeskKit.Internal;

/// <summary>The environment profiles, and which of them is in force. Changes live in memory only.</summary>
public sealed partial class Config
{
    private const string AssetName = "VeskConfig.json";

    private static Config? _instance;

    public int currentProfile;
    public ConfigProfile[] profiles = [];

    /// <summary>The home-region mode. Outside it, start-up asks the region gateway for the servers.</summary>
    public bool homeRegion = true;

    public static Config Instance => _instance ?? Load();

    public LogLevel logLevel => GetCurrentProfile().logLevel;

    public string dataFileName => GetCurrentProfile().dataFileName;

    public string uuidPrefix => GetCurrentProfile().uuidPrefix;

    public string callbackUrlBase => GetCurrentProfile().callbackUrlBase;

    /// <summary>Puts a configuration in force.</summary>
    /// <param name="file">Profiles to use in place of the shipped ones.</param>
    /// <param name="profileKey">The profile to use in place of the one that the file names.</param>
    /// <exception cref="ConfigException">The file is missing or broken, or has no such profile.</exception>
    public static Config Load(string? file = null, string? profileKey = null)
    {
        try
        {
            var config = JsonConvert.DeserializeObject<Config>(File.ReadAllText(file ?? Assets.PathOf(AssetName)));
            if (config?.profiles is not { Length: > 0 } || !config.profiles.All(profile => profile is { IsUsable: true }))
                throw new ConfigException("it needs profiles, each with http(s) addresses and a data file name.");
            if (profileKey is not null)
                config.SelectProfile(profileKey);
            config.GetCurrentProfile();
            return _instance = config;
        }
        catch (Exception error) when (error is JsonException or ConfigException || Folders.IsDiskFailure(error))
        {
            throw new ConfigException($"The configuration {file ?? AssetName} cannot be used: {error.Message}");
        }
    }

    /// <summary>Lower-case letters from a to y. Not for secrets.</summary>
    public static string GetRandomString(int size) =>
        // A generator of its own: a seeded run must not get the same "new" device twice.
        new(new Random().GetItems<char>("abcdefghijklmnopqrstuvwxy", Math.Max(size, 0)));

    public ConfigProfile SelectProfile(string key)
    {
        currentProfile = Array.FindIndex(profiles, profile => profile.key == key);
        return currentProfile >= 0 ? GetCurrentProfile() : throw new ConfigException($"there is no profile \"{key}\".");
    }

    public ConfigProfile GetCurrentProfile() =>
        profiles.ElementAtOrDefault(currentProfile) ?? throw new ConfigException($"there is no profile number {currentProfile}.");

    public string GetApiUrl() => GetCurrentProfile().apiUrl;

    public string GetGameCenterUrl() => GetCurrentProfile().gamecenterUrl;

    public string? GetVeltaGateUrl() => GetCurrentProfile().veltaGateUrl;

    public void SetRegionSettings(string serverUrl, string gameCenterUrl, string? supportUrl, bool enableChat)
    {
        var profile = GetCurrentProfile();
        (profile.apiUrl, profile.gamecenterUrl) = (serverUrl, gameCenterUrl);
        (profile.supportUrl, profile.enableChat) = (supportUrl, enableChat);
    }

    public sealed class ConfigProfile
    {
        public string? key;
        public string apiUrl = "http://127.0.0.1:4000";
        public string gamecenterUrl = "https://127.0.0.1:3000";
        public string? veltaGateUrl;
        public string? supportUrl;
        public bool enableChat;
        public string dataFileName = ".vesk";
        public string uuidPrefix = "";
        public string callbackUrlBase = "com.company.app://vesk";
        public LogLevel logLevel = LogLevel.Trace;

        /// <summary>
        /// When set, the one certificate that the servers may show, as the hexadecimal SHA-256 of its DER form.
        /// </summary>
        public string? certificateSha256;

        internal bool IsUsable =>
            Endpoints.IsWebAddress(apiUrl) && Endpoints.IsWebAddress(gamecenterUrl) && !string.IsNullOrEmpty(dataFileName);
    }
}

public sealed class ConfiProfileDummy
{
    public Config.ConfigProfile? profile;
}

public sealed class ConfigException(string message) : Exception(message);
