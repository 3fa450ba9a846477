using Tolvaran.Foundation;
using VeskKit.Internal;

namespace Tolvaran.App;

/// <summary>Lets a developer choose the servers, and whether to be this device's player or a new one, before start-up.</summary>
public sealed class EnvironmentSelectionPanel : Component
{
    private const int PrefixLength = 16;

    public void SetDevOldUser() => Choose("Dev", "");

    public void SetProdOldUser() => Choose("Prod", "");

    public void SetDevNewUser() => Choose("Dev", Config.GetRandomString(PrefixLength));

    public void SetProdNewUser() => Choose("Prod", Config.GetRandomString(PrefixLength));

    /// <summary>The login is in the SDK's state file, which stays.</summary>
    public void DeleteAllData()
    {
        File.Delete(Path.Combine(Folders.Data, "editor_" + Config.Instance.dataFileName).Replace('\\', '/'));
        Preferences.DeleteAll();
        Preferences.Save();
        Localize.LoadStoredLanguage();
    }

    public void LoadNormally()
    {
        Node.Destroy();
        Loading.Boot();
    }

    /// <param name="uuidPrefix">Goes into the device's id and the state file's name, so a new one makes a new guest.</param>
    private void Choose(string profileKey, string uuidPrefix)
    {
        try
        {
            Config.Instance.SelectProfile(profileKey).uuidPrefix = uuidPrefix;
        }
        catch (ConfigException error)
        {
            Dialog.OpenDefault(error.Message);
            return;
        }

        DeleteAllData();
        LoadNormally();
    }
}
