using Newtonsoft.Json;

namespace Tolvaran.App;

/// <summary>Where the game's links lead, as assets/config/addresses.json sets them.</summary>
public sealed record Addresses(
    string Website, string GamePage, string Download, string Store, string Microblog, string Videos, string Photos,
    string PhotosApp, string MicroblogApp, string Channel)
{
    public static Addresses Current { get; } = JsonConvert.DeserializeObject<Addresses>(Assets.Text("config/addresses.json")!)!;
}
