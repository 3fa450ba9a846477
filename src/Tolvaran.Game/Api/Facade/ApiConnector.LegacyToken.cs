/*
 * Reads an access token from a settings file in the data folder and deletes that file, so the
 * token has to be loaded before the deletion.
 */
using Newtonsoft.Json.Linq;

namespace APIConnector;

// Early versions of the game kept their login in a file of their own.
public partial class ApiConnector
{
    private static string LegacyTokenPath => Path.Combine(Folders.Data, "Legacy.setting");

    public string? LoadLegacyToken()
    {
        try
        {
            var file = File.Exists(LegacyTokenPath) ? JObject.Parse(File.ReadAllText(LegacyTokenPath)) : null;
            // The login info is itself JSON kept as text, hence the second parse. No file, login
            // or token gives null.
            return (string?)file?["login info"] is { } login ? (string?)JObject.Parse(login)["access_token"] : null;
        }
        catch (Exception error)
        {
            Log.Warning(error.ToString());
            return null;
        }
    }

    public void DeleteLegacyToken()
    {
        Log.Info("Removing legacy token");
        try
        {
            File.Delete(LegacyTokenPath);
        }
        catch (Exception error) when (Folders.IsDiskFailure(error))
        {
            Log.Warning(error.ToString());
        }
    }
}
