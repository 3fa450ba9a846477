/*
 * Shows the four matchmaking tables and starts a match at the one tapped. ShowTables fills each
 * slot from the catalog, then opens the event games for a pro or explains to others how to become
 * one. A tap goes through MMHelper, which may show the tutorial instead, to startMM, which checks
 * admission and starts the game.
 */
using APIConnector;
using Tolvaran.Foundation;
using Tolvaran.Race;
using Tolvaran.Shop;
using static Tolvaran.App.AnalyticsHandler;

namespace Tolvaran.App;

// The four matchmaking tables.
public sealed partial class PlayOnline
{
    /// <summary>
    /// The order sets the slot numbers. The label arrays, the table constants below and the slots
    /// passed in PlayOnlineLayout all follow it.
    /// </summary>
    internal static readonly MatchId[] Tables =
        [MatchId.matchMaking0, MatchId.matchMaking1, MatchId.matchMakingVIP, MatchId.coOp];

    private const int RookieTable = 0;
    private const int ProTable = 1;
    private const int VipTable = 2;

    public Label[] tableLabel = new Label[Tables.Length];
    public Label[] prizeLabel = new Label[Tables.Length];
    public Label[] entryFees = new Label[Tables.Length];
    public Node[] MMTableContainers = new Node[Tables.Length];
    public Label hintText = null!;
    public Node _rookieMatchButtonBounds = null!;
    public Node becomingAProDialogue = null!;
    public CurrencyItem MMCurrency = null!;

    private static bool IsChatEnabled => VeskKit.Internal.Config.Instance.GetCurrentProfile().enableChat;

    /// <summary>A tap on the table whose <see cref="MatchId"/> has this name. A newcomer gets the tutorial first.</summary>
    public void MMHelper(string id)
    {
        if (Menu.Instance.CheckForceReload())
            return;
        var isNewcomer = Profile.GetOnlineMatchCount(true) == 0;
        if (isNewcomer)
            MatchMakingTouched(id);
        // A newcomer whose tutorial step is above 0 goes straight to the table. The id must be the
        // name of a MatchId, or Enum.Parse throws.
        if (isNewcomer && Profile.tutorialStep <= 0)
            Menu.Instance.showTutorial();
        else
            startMM(TableMatch(Enum.Parse<MatchId>(id)));
    }

    public void startMM(Match match)
    {
        AudioManager.PlayClick();
        if (!EntryChecks.AdmitsToTable(match))
            return;
        OverlayCanvas.instance.DisableToastViewButton();
        // Blocks further taps while the match is on its way, which matters most for the delayed
        // start below.
        OverlayCanvas.instance.touchBlocker.Active = true;
        if (_isOnEventMenu)
            Run(Utils.DoDelayed(2, () => GameController.StartOnlineGame(match)));
        else
            Menu.Instance.CoverForMatch(TransitionHelper, () => GameController.StartOnlineGame(match));
    }

    public void claimBecomingProPrize()
    {
        discardProDialogue();
        AudioManager.PlayBuyCoin();
        var prize = TableMatch(Tables[ProTable]).entry;
        // Only the counter moves, since the balance already includes the prize. With 500 coins and
        // an entry of 100 it counts from 400 to 500.
        MMCurrency.AnimateChange(Profile.coins - prize, Profile.coins,
            () => Menu.Instance.bloomEffect(tableLabel[ProTable].Node, 1));
    }

    public void discardProDialogue() => becomingAProDialogue.Active = false;

    /// <summary>A table that the catalog lacks is shown as closed.</summary>
    private static Match TableMatch(MatchId id) => Catalog.instance.matches.GetValueOrDefault(id) ?? new Match { id = (int)id };

    private void ShowTables()
    {
        if (Profile.GetOnlineMatchCount(true) == 0)
        {
            AppInteraction(AppInteractionType.online);
            AppInteractionGame(AppInteractionGameType.online);
        }

        for (var slot = 0; slot < Tables.Length; slot++)
            ShowTable(slot, TableMatch(Tables[slot]));

        if (Profile.isPro)
        {
            hintText.Text = Localize.Get("In co-op match, both teammates get the reward when either one of them wins.");
            ShowEvents();
        }
        else
        {
            hintText.Text = Menu.HowToBecomePro;
            Run(Menu.Instance.bloomRepeatedly(_rookieMatchButtonBounds, 3));
            _eventButtonText.Color = Color.Grey;
            noEventsText.Text = Localize.Get("Event games open once you are a pro player");
        }
    }

    private void ShowTable(int slot, Match match)
    {
        // Until the player is a pro only Rookie can be open, and an inactive match closes its
        // table for everyone.
        var open = match.active && (Profile.isPro || slot == RookieTable);
        foreach (var effect in MMTableContainers[slot].FindAll<GrayoutEffect>())
            effect.GrayOut = !open;
        (prizeLabel[slot].Text, entryFees[slot].Text) = (Stakes.PrizeText(match), Stakes.EntryText(match));
        tableLabel[slot].Color = prizeLabel[slot].Color = entryFees[slot].Color = open ? Stakes.Normal : Color.Grey;
        // Has to follow the common colour above, which would otherwise overwrite it.
        if (open && Profile.isPro)
            entryFees[slot].Color = Stakes.EntryColor(match);
    }
}
