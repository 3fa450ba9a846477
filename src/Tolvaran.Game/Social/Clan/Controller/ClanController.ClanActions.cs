/*
 * Turns what the player wants done with a clan into server requests. The role or the input is
 * checked first, leaving and deleting can ask for confirmation, and answers go through Then, which
 * ignores those from before the pages were dropped. Leaving clears the held clan as soon as the
 * answer comes, whereas editing and deleting wait for the push.
 */
using Tolvaran.App;
using Tolvaran.Foundation;

namespace UI.Clan;

// What can be done with a clan. An action that the player's role does not allow is ignored.
public sealed partial class ClanController
{
    private const int ShortestName = 5;
    private const int LongestName = 20;

    public void ShowClanCard(ClanCardViewModel card)
    {
        // With a request waiting at clan 7, the card of clan 7 gets PendingThisClan and the card
        // of clan 8 gets Pending. No clan list loaded yet counts as no request.
        var joinState = _clans?.PendingRequest switch
        {
            null => JoinRequestState.Empty,
            var request => request.ClanId == card.ClanId ? JoinRequestState.PendingThisClan : JoinRequestState.Pending,
        };
        var isMine = IsMyClan(card.ClanId);
        _clanCardView.Show();
        // An action passed as null is one the player may not take: a player with a clan gets no
        // join action, and leave, delete and edit need the card to be that of the player's own
        // clan.
        _clanCardView.Initialize(
            card,
            MaxClanSize,
            joinState,
            HasClan ? null : JoinRequestAction,
            isMine && CanLeaveClan() ? () => LeaveClanAction(false) : null,
            isMine && HasDestroyAccess() ? () => DestroyClanAction(false) : null,
            isMine && HasEditAccess() ? EditClanAction : null);
    }

    /// <summary>
    /// The first arm that matches wins, and the limits themselves pass: names of 5 and 20
    /// characters are accepted, 4 and 21 are not.
    /// </summary>
    private static string? FaultOf(CreateClanViewModel clan) => clan switch
    {
        { Name.Length: < ShortestName } => Localize.Get("Clan name cant be less than 5 characters"),
        { Name.Length: > LongestName } => Localize.Get("Clan name cant be more than 20 characters"),
        { Description.Length: > ClanCommonDataHelper.LongestDescription } =>
            Localize.Get("Clan description cant be more than 200 characters"),
        _ => null,
    };

    private static void Confirm(string question, bool skipConfirmation, Action act)
    {
        if (skipConfirmation)
            act();
        else
            Dialog.OpenDefaultYesNo(question, act);
    }

    private void SearchAction(string text) =>
        Services.Search(
            text, Then<List<SearchResultItemViewModel>>(results => _searchView.ShowSearchResult(results, ViewClanAction)));

    private void ViewClanAction(int clanId) => Services.GetClan(clanId, Then<ClanCardViewModel>(ShowClanCard));

    private void CreateAction(CreateClanViewModel model)
    {
        if (Profile.coins < model.Price)
            Menu.Instance.showNotEnoughCoin(false);
        else if (FaultOf(model) is { } fault)
            Dialog.OpenDefault(fault);
        else
            Create(model);
    }

    private void Create(CreateClanViewModel model)
    {
        // Made before the request goes out, so it holds the _generation of the asking.
        var show = Then<int>(_ =>
        {
            // The price is already off Profile.coins here, so it is added back for the starting
            // figure: 500 coins and a price of 100 count from 500 down to 400.
            _currencyItem.AnimateChange(Profile.coins + model.Price, Profile.coins);
            StartOver();
        });
        Services.Create(model, (error, clanId) =>
        {
            // The price has been paid even if the screen is gone by now.
            if (error is null)
            {
                (Profile.coins, Profile.clan_id) = (Profile.coins - model.Price, clanId);
                Profile.Save();
            }

            // Comes after the profile is updated, because StartOver works out the role from
            // clan_id.
            show(error, clanId);
        });
    }

    private void JoinRequestAction(int clanId, bool isPublic)
    {
        if (!HasClan)
            Services.JoinRequest(clanId, Then<bool>(isPublic ? null : _ => _clanCardView.SetAlreadyRequestedToThisClan()));
    }

    private void CancelRequestAction()
    {
        if (!HasClan)
            Services.CancelRequest(Then<bool>(_ => UpdateUserRequest(null)));
    }

    private void LeaveClanAction(bool skipConfirmation)
    {
        if (HasClan)
            Confirm(Localize.Get("Are you sure you want to leave your clan?"), skipConfirmation, Leave);

        void Leave() => Services.LeaveClan(Then<bool>(_ => RemoveClientClan()));
    }

    private void DestroyClanAction(bool skipConfirmation)
    {
        // Success does nothing here; ClanDestroyed clears the clan when the push arrives.
        if (HasDestroyAccess())
            Confirm(
                Localize.Get("Are you sure you want to delete your clan?"),
                skipConfirmation,
                () => Services.DestroyClan(Then<bool>()));
    }

    private void EditClanAction(int clanShape, string description, ClanType type)
    {
        if (HasEditAccess())
            Services.EditClan(clanShape, description, type, Then<bool>(Edited, afterError: _clanCardView.DiscardChanges));

        void Edited(bool _)
        {
            if (type != MyClan?.Type)
                _requestsView.Reset();
            ShowMyClan();
        }
    }

    private void ConfirmRequestAction(string userId) => AnswerRequest(userId, true);

    private void RejectRequestAction(string userId) => AnswerRequest(userId, false);

    private void AnswerRequest(string userId, bool accept)
    {
        if (HasRequestAccess())
            Services.ConfirmOrRejectRequest(userId, accept, Then<bool>());
    }

    /// <summary>The message shows when the server pushes it back.</summary>
    private void SendChatAction(string message)
    {
        _chatView.SetInputFieldInteractable(false);
        // The unlocking is first in the combined delegate and runs on every answer, even one that
        // Then drops as out of date.
        Services.SendChat(message, ((_, _) => _chatView.SetInputFieldInteractable(true)) + Then<ChatItemTextViewModel>());
    }
}
