/*
 * Keeps one die model per team and shows one at a time, spinning it for throws and swapping it
 * when the turn passes. ShowRelatedDie queues a team, and a single SwapQueued routine empties the
 * queue, letting a spinning model settle before FlipTo exchanges it. Throws and touch marks go to
 * currentDie, which changes as a swap begins, not as it ends. A touch state asked for during a
 * swap waits in touchState until the queue is empty.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Race;

/// <summary>The match's die. Each team throws with its own skin, so the model in front is swapped when the turn passes.</summary>
public sealed class Die(GameController gameController) : Component
{
    private const float ModelSize = 182;
    private const float FlipSeconds = 0.3f;

    public readonly DieController[] allDice = new DieController[GameLogic.TeamCount];
    /// <summary>
    /// Teams still to be brought in front, oldest first. Neighbouring entries differ, because
    /// ShowRelatedDie drops a repeat of the last one queued.
    /// </summary>
    public readonly Queue<int> dieShowQ = [];

    public TapArea touchCollider = null!;

    /// <summary>A spin has begun and its number is not set yet.</summary>
    public bool isRolling;

    /// <summary>The touchability last asked for; during a swap it takes effect only afterwards.</summary>
    public bool touchState;

    public DieController currentDie = null!;

    // The two models of the latest swap: the one that left and the one that came.
    public DieController frontDie = null!;
    public DieController? backDie;

    /// <summary>Turns over with every swap.</summary>
    public bool showingFrontDie;

    // Where the models wait unseen, where the next one waits out a swap, and where the one in play stands.
    public Node allDiceLoc = null!;
    public Node backDiceLoc = null!;
    public Node frontDiceLoc = null!;

    public Node particles = null!;
    public Picture highlightFrame = null!;
    public Particles turnParticle = null!;
    public Particles turnCrispyParticle = null!;
    public Node dieShadow = null!;
    public float scaleFactor = 1.18f;
    public Routine? dieShowRoutine;

    /// <summary>The team whose die will be in front once all queued swaps are done.</summary>
    private int upcomingTeam;

    /// <summary>
    /// Replaces the models with new ones, taking dieIds by team index, so it needs an id for each
    /// team. Team 0 ends up in front with no swap pending.
    /// </summary>
    public void initializeAllDice(IReadOnlyList<int> dieIds)
    {
        dieShowRoutine?.Stop();
        dieShowQ.Clear();
        for (var team = 0; team < allDice.Length; team++)
        {
            allDice[team]?.Node.Destroy();
            var model = allDice[team] = DieController.Create(dieIds[team], ModelSize);
            (model.scaleFactor, model.Cube.Shadow) = (scaleFactor, 0);
            allDiceLoc.Add(model.Node);
        }

        currentDie = frontDie = allDice[0];
        (backDie, showingFrontDie, upcomingTeam) = (null, true, 0);
        currentDie.currentShadow = dieShadow;
        // A swap stopped halfway may have left this node shrunken, hence the reset to full scale.
        frontDiceLoc.Scaled(1).Add(currentDie.Node);
    }

    public bool IsFlipping() => dieShowRoutine is { IsRunning: true };

    public void SetTouchable(bool state, int forTeamIndex)
    {
        touchState = state;
        // Stays off while a swap runs; SwapQueued then applies the stored state at its end.
        ShowTouchable(state && !IsFlipping(), forTeamIndex);
    }

    public void ShowRelatedDie(int forTeamIndex)
    {
        if (forTeamIndex < 0)
        {
            Log.Info("teamindex is wrong: " + forTeamIndex);
            return;
        }

        // Compared with the last team queued, not the one in front: with team 0 showing, calls for
        // 1, 1 and 2 queue just 1 and 2.
        if (forTeamIndex == upcomingTeam)
            return;
        dieShowQ.Enqueue(upcomingTeam = forTeamIndex);
        if (!IsFlipping())
            dieShowRoutine = Run(SwapQueued());
    }

    public void StartRoll()
    {
        AudioManager.PlayDieClick();
        currentDie.startRoll();
        isRolling = true;
    }

    /// <summary>
    /// Looks up currentDie when the delay ends, not when called. The model may still be turning to
    /// its number after isRolling is false; its own rotating flag covers that.
    /// </summary>
    public void StopRoll(int number, float preDelay) => Run(Utils.DoDelayed(preDelay, () =>
    {
        AudioManager.PlayDieRoll();
        currentDie.setRollValue(number);
        isRolling = false;
    }));

    public void Roll(int number, float duration) => Run(roll(number, duration));

    public IEnumerable<Wait> roll(int number, float duration)
    {
        StartRoll();
        yield return Wait.Seconds(duration);
        StopRoll(number, 0);
    }

    protected override void OnCreate() => initializeAllDice(new int[allDice.Length]);

    private void ShowTouchable(bool touchable, int teamIndex)
    {
        touchCollider.Enabled = highlightFrame.Node.Active = touchable;
        turnParticle.Emitting = turnCrispyParticle.Emitting = touchable;
        // A negative index switches the marks but leaves the colours as they are.
        if (teamIndex >= 0)
        {
            highlightFrame.Color = turnParticle.Color = ColorSetter.getTeamColor(teamIndex, light: true);
            allDice[teamIndex].appear(teamIndex);
        }

        currentDie.showTouchable(touchable);
    }

    private IEnumerable<Wait> SwapQueued()
    {
        while (dieShowQ.Count > 0)
        {
            // A thrown die shows its number before it leaves.
            while (currentDie.rotating)
                yield return Wait.Frame;
            yield return Wait.For(FlipTo(dieShowQ.Dequeue()));
            yield return Wait.Frame;
        }

        // This routine still counts as running here, so SetTouchable would refuse; the marks are
        // set directly.
        ShowTouchable(touchState, teamIndex: -1);
    }

    /// <summary>
    /// The model that came last time is the one that leaves now. Going from team 0 to 1 and then 2,
    /// the pair is (0, 1), then (1, 2).
    /// </summary>
    private IEnumerable<Wait> FlipTo(int teamIndex)
    {
        (frontDie, backDie) = (backDie ?? frontDie, allDice[teamIndex]);
        backDiceLoc.Add(backDie.Node);
        frontDie.showTouchable(false);
        // One shadow node serves all the models, so the leaving die must let go of it or both
        // would pull at it.
        frontDie.currentShadow = null;
        currentDie = backDie;
        currentDie.currentShadow = dieShadow;
        currentDie.appear(teamIndex);
        // The growth at the end of a swap is not waited for, so a following swap can start while
        // it still runs.
        frontDiceLoc.StopTweens();
        yield return frontDiceLoc.ScaleTo(0.5f, FlipSeconds).Ease(Ease.InBack);

        Run(FlashCellCircles(teamIndex));
        showingFrontDie = !showingFrontDie;
        particles.Hidden().Hidden(false);
        allDiceLoc.Add(frontDie.Node);
        frontDiceLoc.Add(currentDie.Node).ScaleTo(1, 0.2f).Ease(Ease.OutBack);
        // The newcomer takes over the face last shown, unless a throw has already set it spinning.
        if (!currentDie.rotating)
            currentDie.Cube.Rotation = frontDie.Cube.Rotation;
    }

    private IEnumerable<Wait> FlashCellCircles(int teamIndex)
    {
        foreach (var circle in gameController.boardManager.teams[teamIndex].cellCircles.Reverse().Skip(1))
        {
            gameController.highlightCell(circle.Node.Position.X, circle.Node.Position.Y, teamIndex);
            yield return Wait.Seconds(0.1f);
        }
    }
}
