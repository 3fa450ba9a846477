/*
 * Puts a price on the page of each chat pack that the player lacks. OfferIfNotOwned adds every
 * priced pack to one shared list, and RefreshOffers walks that list to show or hide covers and to
 * colour prices. A purchase ends in the same refresh, since spending coins can put the other packs
 * out of reach.
 */
using APIConnector;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Race;

// The packs that the player does not own yet.
public sealed partial class GamePlayChats
{
    private readonly List<Offer> offers = [];

    private void OfferIfNotOwned(int packId, Node page)
    {
        if (Profile.HasChatPackage(packId))
            return;
        var price = Catalog.ChatPackage.GetById(packId).price;
        if (price == 0)
        {
            // A free pack is claimed at once and never joins the list of offers.
            ApiConnector.Instance.BuyChatPackage(packId);
            return;
        }

        var cover = page.Find("locked")!.Take(out Button button).Take(out Label label);
        // The label's colour is read before RefreshOffers can turn it red, so that it can be put
        // back.
        var offer = new Offer(packId, price, cover, button, label, label.Color);
        label.Text = Localize.Get("Buy with {0} coins", price);
        button.Tapped = () => Buy(offer);
        offers.Add(offer);
        RefreshOffers();
    }

    private void Buy(Offer offer)
    {
        if (!EntryChecks.IsPro() || !EntryChecks.Require(Profile.coins >= offer.Price, Localize.Get("Not enough coins")))
            return;
        // Off until the answer comes, so that a second tap cannot order the pack again.
        offer.Button.Interactable = false;
        ApiConnector.Instance.BuyChatPackage(offer.PackId, error =>
        {
            // The facade shows a refusal itself.
            offer.Button.Interactable = true;
            if (error is null)
                AddThisToFreaquentChat(offer.PackId);
            RefreshOffers();
        });
    }

    /// <summary>The match's fee and each purchase change what the player can afford.</summary>
    private void RefreshOffers()
    {
        foreach (var offer in offers)
        {
            offer.Cover.Active = !Profile.HasChatPackage(offer.PackId);
            offer.Label.Color = Profile.coins < offer.Price ? new Color(1, 0, 0, 1) : offer.Affordable;
        }
    }

    private sealed record Offer(int PackId, int Price, Node Cover, Button Button, Label Label, Color Affordable);
}
