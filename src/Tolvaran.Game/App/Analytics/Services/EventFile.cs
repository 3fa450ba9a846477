/*
 * Appends each call to a service's own file as one JSON object on a line, stamped with the UTC
 * time; a disk failure costs that event and a warning, but does not reach the caller.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Tolvaran.App;

/// <summary>A stand-in service's record: a line of JSON for each call, in analytics/ of the player's folder.</summary>
internal sealed class EventFile(string service)
{
    public string FilePath => Path.Combine(Folders.Data, "analytics", service + ".jsonl");

    public void Write(string kind, string? name, IReadOnlyList<EventParameter>? parameters = null)
    {
        // Runs outside the try, and ToDictionary throws on a repeated key, so the parameters of
        // one call need distinct keys. Null parameters give an empty object.
        var values = parameters?.ToDictionary(parameter => parameter.Key, parameter => parameter.Value) ?? [];
        var line = JsonConvert.SerializeObject(new { time = Clock.UtcNow, kind, name, values }, new StringEnumConverter());
        try
        {
            // Does nothing when the folder exists, and restores it if it was removed between two
            // events.
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception error) when (Folders.IsDiskFailure(error))
        {
            Log.Warning($"An event of the {service} service was lost: {error.Message}");
        }
    }
}
