using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>Tells the player of a link that nothing on the machine could open, and gives them its address to copy.</summary>
internal static class UnopenedLinks
{
    private static (Dialog Dialog, string Address)? told;

    public static void Install()
    {
        Links.Unopened -= Tell;
        Links.Unopened += Tell;
    }

    /// <summary>A mail link's address is its mailbox: the subject that the game adds is no use to copy.</summary>
    internal static string AddressOf(Uri link) =>
        link.Scheme == Uri.UriSchemeMailto ? Uri.UnescapeDataString($"{link.UserInfo}@{link.Host}") : link.AbsoluteUri;

    private static void Tell(Uri link)
    {
        var address = AddressOf(link);

        // A page that tries a network's app and then the same page in the browser fails twice for one tap.
        if (told is ({ IsDestroyed: false }, var shown) && shown == address)
            return;
        var text = Localize.Get("Nothing on this device could open the link. You can copy its address:\n{0}", address);
        told = (Dialog.OpenDefaultWithAction(text, Localize.Get("Copy"), () => Sharing.Share(address)), address);
    }
}
