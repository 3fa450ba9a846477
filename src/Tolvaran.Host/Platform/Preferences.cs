/*
 * Keeps named values in memory as a JSON object, backed by one file in the player's folder. The
 * first access loads it, setting or deleting marks it changed, and Save writes it only when
 * marked. Gate guards the table and its flags, and Unload resets them when Folders.Use turns to
 * another folder.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tolvaran.Host;

/// <summary>
/// Small named values that outlast the program. Changes reach the disk at <see cref="Save"/>, which the program also calls
/// after each frame. Reading a value as another kind than it was written gives the fallback. Safe on any thread.
/// </summary>
public static class Preferences
{
    private static readonly Lock Gate = new();
    private static JsonObject? loaded;
    private static bool changed;

    /// <summary>Whether the latest attempt to write the file has failed.</summary>
    public static bool AreUnsaved { get; private set; }

    private static string FilePath => Path.Combine(Folders.Data, "preferences.json");

    /// <summary>
    /// Needs Gate held, since the first use reads the file and sets the field.
    /// </summary>
    private static JsonObject Values => loaded ??= Load();

    public static bool Has(string key)
    {
        lock (Gate)
        {
            return Values.ContainsKey(key);
        }
    }

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    /// <summary>
    /// Null is stored as a string, so Has then gives true and GetString does not fall back; Delete
    /// removes the key.
    /// </summary>
    public static void Set(string key, string? value) => Put(key, JsonValue.Create(value ?? ""));

    public static void Set(string key, int value) => Put(key, JsonValue.Create(value));

    /// <summary>
    /// JSON has no number for NaN or infinity, so these are stored as 0.
    /// </summary>
    public static void Set(string key, float value) => Put(key, JsonValue.Create(float.IsFinite(value) ? value : 0));

    public static void Delete(string key)
    {
        lock (Gate)
        {
            changed |= Values.Remove(key);
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            Values.Clear();
            changed = true;
        }
    }

    /// <summary>Writes the file if anything changed. Where that fails, the values live on in memory.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (!changed)
            {
                return;
            }

            // Cleared before the attempt, so a failed write is not repeated after every frame, but
            // only once another change comes.
            changed = false;
            try
            {
                Folders.Replace(FilePath, Values.ToString(), ownerOnly: true);
                AreUnsaved = false;
            }
            catch (Exception e) when (Folders.IsDiskFailure(e))
            {
                Log.Error("The preferences cannot be saved", e);
                AreUnsaved = true;
            }
        }
    }

    /// <summary>
    /// Drops unsaved changes too: Folders.Use has already switched the folder by then, so a later
    /// Save would put them in the new one.
    /// </summary>
    internal static void Unload()
    {
        lock (Gate)
        {
            (loaded, changed, AreUnsaved) = (null, false, false);
        }
    }

    private static T Get<T>(string key, T fallback)
    {
        lock (Gate)
        {
            return Values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;
        }
    }

    private static void Put(string key, JsonValue value)
    {
        lock (Gate)
        {
            // Setting 5 over 5 leaves the flag as it was and costs no write; a missing key reads
            // as null and counts as a change.
            changed |= !JsonNode.DeepEquals(Values[key], value);
            Values[key] = value;
        }
    }

    private static JsonObject Load()
    {
        if (!File.Exists(FilePath))
        {
            return [];
        }

        try
        {
            // A repeated name fails during the parse as a JsonException, which the catch below
            // handles.
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(File.ReadAllText(FilePath), documentOptions: strict) as JsonObject
                ?? throw new JsonException("The file holds no table of values.");
        }
        catch (Exception e) when (e is JsonException || Folders.IsDiskFailure(e))
        {
            Log.Error("The preferences cannot be read and are set aside", e);
            // Without this the next Save would replace the unreadable file.
            SetAside();
            return [];
        }
    }

    private static void SetAside()
    {
        try
        {
            File.Move(FilePath, FilePath + ".unreadable", overwrite: true);
        }
        catch (Exception e) when (Folders.IsDiskFailure(e))
        {
            Log.Error("The preferences cannot be set aside", e);
        }
    }
}
