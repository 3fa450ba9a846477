using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.App;

/// <summary>
/// Shows one event game: its stakes, and its title in turns with a countdown. It is grey while the event is not running.
/// </summary>
public sealed class EventButton : Component
{
    /// <summary>How far the title and the timer are out of their window while the other one is in it.</summary>
    private const float SwapDistance = 172.13f;

    private const float SwapSeconds = 0.7f;

    public Button PlayButton = null!, InfoButton = null!;
    public Label EntryText = null!, PrizeText = null!, TimerText = null!, TitleText = null!;
    public GrayoutEffect GrayoutEffect = null!;

    private EventGame? m_Game;
    private Routine? timerRoutine;
    private Tween? m_Sequence;

    public void Init(EventGame game, string eventName)
    {
        m_Game = game;
        (EntryText.Text, EntryText.Color) = (Stakes.EntryText(game.match), Stakes.EntryColor(game.match));
        PrizeText.Text = Stakes.PrizeText(game.match);
        TitleText.Text = Localize.Get(eventName);
        if (IsRunning)
            Show(game);
    }

    /// <summary>The time in its largest whole unit.</summary>
    private static string SpanText(TimeSpan span) => span switch
    {
        { Days: > 1 } => $"{span.Days} {Localize.Get("days")}",
        { Days: 1 } => $"1 {Localize.Get("day")}",
        { Hours: > 1 } => $"{span.Hours} {Localize.Get("hours")}",
        { Hours: 1 } => $"1 {Localize.Get("hour")}",
        { Minutes: > 0 } => $"{span.Minutes} {Localize.Get("minutes")}",

        // The plain key "second" is the place in a race.
        _ => $"{span.Seconds} {Localize.Get("second (time)")}",
    };

    // The page fills its buttons as it appears, a moment before they run themselves.
    protected override void OnEnable()
    {
        if (m_Game is not null)
            Show(m_Game);
    }

    protected override void OnDisable() => m_Sequence?.Stop();

    private void Show(EventGame game)
    {
        var now = ApiConnector.CurrentUtc;
        SwapTitleAndTimer();
        SetOpen(now >= game.startDate && now <= game.finishDate);
        timerRoutine?.Stop();
        if (now > game.finishDate)
            TimerText.Text = Localize.Get("Event ended");
        else
            timerRoutine = Run(CountDown(game, opensByItself: game.startDate - now < TimeSpan.FromDays(1)));
    }

    private void SetOpen(bool open)
    {
        GrayoutEffect.GrayOut = !open;
        TitleText.Color = open ? Stakes.Normal : Color.Grey;
    }

    private void SwapTitleAndTimer()
    {
        m_Sequence?.Stop();
        ShowTimer(0);
        m_Sequence = Tween.Sequence()
            .Pause(10)
            .Append(Tween.Value(0, 1, SwapSeconds, ShowTimer))
            .Pause(3)
            .Append(Tween.Value(1, 0, SwapSeconds, ShowTimer))
            .Pause(10)
            .Loop();
    }

    private void ShowTimer(float share)
    {
        TitleText.Node.At(0, share * SwapDistance);
        TimerText.Node.At(0, (share - 1) * SwapDistance);
    }

    private IEnumerable<Wait> CountDown(EventGame game, bool opensByItself)
    {
        while (game.startDate - ApiConnector.CurrentUtc is { Ticks: > 0 } span)
        {
            TimerText.Text = Localize.Get("Event starts in {0}", SpanText(span));
            yield return Wait.Seconds(1);
        }

        if (opensByItself)
            SetOpen(true);
        while (game.finishDate - ApiConnector.CurrentUtc is { Ticks: > 0 } span)
        {
            TimerText.Text = Localize.Get("Event ends in {0}", SpanText(span));
            yield return Wait.Seconds(1);
        }
    }
}
