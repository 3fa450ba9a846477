/*
 * Fills the golden tab from a model: the podium first, then a fresh row for each player on the
 * board, and last the player's own row underneath. The podium slots and the own row are built once
 * by LeagueGoldenLayout and used again on each call, while the listed rows are destroyed and
 * rebuilt. Decorate adds group, medal and prize to both kinds of row, after the row's Initialize
 * has cleared them.
 */
using APIConnector;
using Tolvaran.Foundation;

namespace UI.League;

/// <summary>The Golden tab: the first prizes over the best players of the whole league.</summary>
public sealed class LeagueGoldenView : Component
{
    /// <summary>
    /// Sizes the slots and the medal pictures alike, so the places in the layout's PodiumOrder must
    /// be exactly 1 to this number.
    /// </summary>
    internal const int Medals = 5;

    /// <summary>By place. Each has the prize's text, then the place's, and the prize's picture.</summary>
    internal readonly ReferenceHelper[] _leagueGoldenPrizes = new ReferenceHelper[Medals];
    internal LeagueLeaderboardGoldenItem _clientItem = null!;
    internal Node _content = null!, _clientArea = null!;

    private readonly Sprite[] _rankSprites = [.. Enumerable.Range(1, Medals).Select(LeagueParts.MedalOf)];

    public void Initialize(LeagueGoldenViewModel model, Action claimGoldenPrizeAction)
    {
        ShowPrizes(model);

        Utils.DestroyChildren(_content);
        foreach (var (index, player) in (model.Data.LeaderBoardData ?? []).Index())
        {
            var row = LeagueGoldenLayout.GoldenRow();
            row.Initialize(player, index % 2);
            Decorate(row, player, model);
            // Only the player's own row in the list can offer the claim; the row under the list
            // shows the prize instead.
            var canClaim = model.CanClaimPrize && LeagueLeaderboardMemberItem.IsLocalPlayer(player);
            // Comes after Decorate, because a claim replaces the medal and prize that Decorate has
            // just set. For other rows the action, being not null, leaves the prize text alone.
            row.SetClaimButton(canClaim, claimGoldenPrizeAction, hidePrizeIcon: true);
            _content.Add(row.Node);
        }

        _clientArea.Active = model.Data.ClientData is not null;
        if (model.Data.ClientData is not { } own)
            return;
        _clientItem.Initialize(own, LeagueLeaderboardMemberItem.KeepBackground);
        // Comes before Decorate, unlike in the list: with no claim and no action it empties the
        // prize text, which would wipe out a coin prize already written.
        _clientItem.SetClaimButton(false, null, hidePrizeIcon: false);
        Decorate(_clientItem, own, model);
    }

    /// <summary>
    /// Empties the list and hides the own row and the prize pictures. The podium's texts stay until
    /// the next Initialize.
    /// </summary>
    public void ResetData()
    {
        _clientArea.Active = false;
        Utils.DestroyChildren(_content);
        foreach (var slot in _leagueGoldenPrizes)
            slot.images[0].Node.Active = false;
    }

    /// <summary>A slot for which the league has no prize is left out.</summary>
    private void ShowPrizes(LeagueGoldenViewModel model)
    {
        foreach (var (index, slot) in _leagueGoldenPrizes.Index())
        {
            // Taken by position in the list, whereas Decorate looks a prize up by its rank.
            var prize = model.GoldenPrizes.ElementAtOrDefault(index);
            slot.Node.Active = prize is not null;
            if (prize is null)
                continue;
            (slot.texts[0].Text, slot.texts[1].Text) = (prize.Caption, $"{index + 1}");
            (slot.images[0].Sprite, slot.images[0].Node.Active) = (LeagueRecords.GetPrizeIcon(prize, model.PrizeSprites), true);
        }
    }

    private void Decorate(LeagueLeaderboardGoldenItem row, LeaderboardUserProfile player, LeagueGoldenViewModel model)
    {
        row._groupImage.Sprite = model.GroupSprites.GetValueOrDefault(player.groupId);
        // Rank 1 takes picture 0 and rank 5 picture 4; from rank 6 on, the number stands without a
        // medal.
        if (player.rank is >= 1 and <= Medals)
            row.SetRankIcon(_rankSprites[player.rank - 1]);
        if (model.GoldenPrizes.Find(each => each.Rank == player.rank) is not { } prize)
            return;

        if (prize.IsCoins)
            row.SetCoinPrizeText(prize.Caption);
        else
            row.SetPrizeIcon(LeagueRecords.GetPrizeIcon(prize, model.PrizeSprites));
    }
}
