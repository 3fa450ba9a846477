/*
 * Picks the inbox message for the pro prize from proPrizeState and the player's guest status.
 * CheckProPrize drops both messages unless the prize is ready; otherwise it builds the one that
 * fits and adds it only if its id is not in the inbox yet, so repeated checks leave the first one,
 * with its date and amount, in place. It goes by proPrizeState and does not read isPro, which
 * SaveWithProStatus sets.
 */
using Newtonsoft.Json.Linq;
using Tolvaran.Foundation;

namespace APIConnector;

public partial class ApiConnector
{
    public const string inboxMsgId_claimProPrize = "local.claim-pro-prize";
    public const string inboxMsgId_linkAccountToGetPrize = "local.link-to-get-pro-prize";

    /// <summary>Online matches that make a pro player.</summary>
    public const int ProPrizeMinThreshold = 3;

    protected static int ProPrize => Catalog.instance.GetFreePackagePrize(Catalog.FreePackage.BecomePro);

    /// <summary>Brings the inbox in line with the pro prize: a guest is asked to link the account, others to claim.</summary>
    public void CheckProPrize()
    {
        if (Profile.proPrizeState != ProPrizeState.Ready)
        {
            RemoveLocalInboxMessage(inboxMsgId_claimProPrize);
            RemoveLocalInboxMessage(inboxMsgId_linkAccountToGetPrize);
            OnInboxMessagesChanged?.Invoke();
            return;
        }

        // A missing profile fails the pattern and counts as a guest, so it gets the link message.
        var message = Profile.duvProfile is { guest: false } ? ClaimPrizeMessage() : LinkAccountMessage();
        if (!HasLocalInboxMessage(message.id))
        {
            // A guest who has since linked the account may still have the old request, which goes
            // before the claim message comes in.
            RemoveLocalInboxMessage(inboxMsgId_linkAccountToGetPrize);

            // Adding raises the change event.
            AddLocalInboxMessage(message);
        }
    }

    private static InboxMessage LinkAccountMessage() => new()
    {
        id = inboxMsgId_linkAccountToGetPrize,
        title = Localize.Get("Pro Prize"),
        body = InHomeRegion
            ? Localize.Get(
                "Great! You can now make your account recoverable by linking your Email or Phone and get {0} coins!", ProPrize)
            : Localize.Get("Great! You can now make your account recoverable by linking your Email and get {0} coins!", ProPrize),
        createdAt = CurrentUtc,
        sender = Localize.Get("Tolvaran"),
    };

    private static InboxMessage ClaimPrizeMessage() => new()
    {
        id = inboxMsgId_claimProPrize,
        title = Localize.Get("Pro Prize"),
        body = InHomeRegion
            ? Localize.Get("You are now a pro tolvari, tap the button below and get {0} coins", ProPrize)
            : Localize.Get("You are now a pro player, tap the button below and get {0} coins", ProPrize),
        createdAt = CurrentUtc,
        sender = InHomeRegion ? Localize.Get("Tolvaran") : Localize.Get("Zandoro"),
        buttons =
        [
            new RemoteButton
            {
                // The action goes as a name in the data, so the button's handler has to know the
                // same string.
                text = Localize.Get("Get Reward"),
                behaviour = RemoteButton.BehaviourType.Custom,
                data = new JObject { ["actionName"] = "claimProPrize" },
            },
        ],
    };
}
