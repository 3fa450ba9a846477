/*
 * Runs the league button from the moment there is a league to show until that league expires.
 * ShowButton fills in the picture and name and starts a routine that checks the clock each second.
 * The routine writes the countdown to all labels in _leagueTimers, announces the end once, and
 * finally calls Expire, which hides the button and drops the cached league.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Social;
using static APIConnector.LeagueDTOs;

namespace UI.League;

// The league button's picture, name and countdown.
public sealed partial class LeagueInitializer
{
    /// <summary>The button's countdown, and the page's once that is built.</summary>
    internal readonly List<Label> _leagueTimers = [];
    internal Node _leagueButton = null!;
    internal Label _leagueNameText = null!;
    internal Picture _leagueIcon = null!;

    private Routine? _timerRoutine;
    private Routine? _iconBloomRoutine;
    /// <summary>
    /// Keeps the ticks between the league's end and its expiry from announcing the end again.
    /// </summary>
    private bool _justEnded;

    /// <summary>
    /// The page only while it is on show; one that is built but hidden gives null.
    /// </summary>
    private LeagueController? OpenPage => _leagueController is { Node.Active: true } page ? page : null;

    private void ShowButton()
    {
        _leagueButton.Active = true;
        UpdateLeagueIcon();
        UpdateLeagueNameText();
        // An earlier countdown is stopped first, or two would write to the same labels.
        _timerRoutine?.Stop();
        _timerRoutine = Run(LeagueTimerRoutine());
    }

    /// <summary>A join may be answered before any picture has come, and the icon then stays as it is.</summary>
    private void UpdateLeagueIcon()
    {
        // The group's own picture goes before the league's general one.
        if (GroupSprites.TryGetValue(_groupId, out var icon) || AssetSprites.TryGetValue(AssetType.Icon, out icon))
            _leagueIcon.Sprite = icon;
    }

    private void UpdateLeagueNameText() => _leagueNameText.Text = League.Name.InCurrentLanguage();

    private void SetTimerTexts(string text) => _leagueTimers.ForEach(timer => timer.Text = text);

    private IEnumerable<Wait> LeagueTimerRoutine()
    {
        // With End at 12:00 and Expire at 13:00, the first tick after 12:00 announces the end,
        // later ones change nothing, and the first after 13:00 leaves the loop.
        for (var now = Now; now <= League.Expire; now = Now)
        {
            // The comparisons are strict, so a tick exactly on a boundary leaves the text as it
            // was for another second.
            if (League.Show < now && now < League.Start)
                SetTimerTexts(Localize.Get("Starts in {0}", Utils.GetLeagueTimesToString(League.Start - now)));
            else if (League.Start < now && now < League.End)
                SetTimerTexts(Localize.Get("Ends in {0}", Utils.GetLeagueTimesToString(League.End - now)));
            else if (League.End < now && !_justEnded)
                AnnounceEnd();
            yield return Wait.Seconds(1);
        }

        Expire();
    }

    private void AnnounceEnd()
    {
        OpenPage?.ResetLastOpenedTimes();
        OpenPage?.ShowGroups(bypassTimer: true);
        SetTimerTexts(Localize.Get("League has ended"));
        _justEnded = true;
    }

    private void Expire()
    {
        if (OpenPage is { } page)
        {
            // Only a player who is on the page needs telling; for others the button just goes
            // away.
            Dialog.OpenDefault(
                Localize.Get("No active league available at the moment"),
                Localize.Get("Ok"),
                () => Menu.Instance.popMenu(page.Node));
        }

        ForgetCachedLeague();
        _leagueButton.Active = false;
    }
}
