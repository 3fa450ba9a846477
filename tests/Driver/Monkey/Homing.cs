using APIConnector;
using Dapper;
using Microsoft.Data.Sqlite;
using Tolvaran.App;
using Tolvaran.Foundation;

namespace Tolvaran.Driver;

/// <summary>Finds the way from anywhere to the main page as a player would, and checks there that the game is sound.</summary>
internal sealed class Homing(Stage stage, Commands commands)
{
    private const int MostSteps = 200;

    /// <summary>Longer than any request waits for its answer.</summary>
    private static readonly TimeSpan LongestBlock = TimeSpan.FromSeconds(90);

    /// <summary>What leads out of the places that the back key does not.</summary>
    private static readonly string[] Exits = ["Leave", "Collect", "Main menu", "Yes", "close", "Cancel", "OK", "done", "back"];

    private readonly Random random = new(0);

    /// <summary>Waits until neither the loading page nor the touch blocker keeps the player out.</summary>
    public static void AwaitInput(Stage stage)
    {
        stage.Until(IsOpen, () => $"the {Cover()?.Name} is still there", LongestBlock);

        bool IsOpen()
        {
            stage.ComeBackFromLink();
            return Dialog.StackCount > 0 || Cover() is null;
        }
    }

    /// <summary>Where to tap "No", if the question whether to close the game is in front.</summary>
    public static Vector2? RefusalToQuit() =>
        Sight.Reachable().Where(control => control.Target.Node.FindAbove<Dialog>() is { } dialog && AsksToQuit(dialog))
            .Select(control => (Vector2?)control.Aim).FirstOrDefault();

    /// <summary>The main page is reached when the back key asks whether to close the game.</summary>
    public void Run()
    {
        commands.Run("resume");
        for (var step = 0; !IsHome(); step++)
        {
            if (step == MostSteps)
                throw new DriverFailure(IsOnMainPage ? $"the back key is dead ({Locks})" : "no way leads to the main page");
            AwaitInput(stage);
            StepBack();

            // A room greets a silent connection after seconds of real time, which a fast clock would not wait for.
            if (step > MostSteps / 2)
                Thread.Sleep(100);
        }

        stage.Until(() => Counter() == Balance(), () => $"the counter shows {Counter()} coins, but the backend has {Balance()}");
    }

    private static bool IsOnMainPage =>
        !Menu.offlineOnly && Menu.Instance is { IsRunning: true } menu && menu.TopPage == menu.main;

    private static string Locks => $"{Menu.Instance.LockBack} locks{(Menu.Instance.IsInAnimation ? ", in an animation" : "")}";

    private static Node? Cover() =>
        Array.Find([OverlayCanvas.instance.loadingPage, OverlayCanvas.instance.touchBlocker], node => node.Active);

    private static bool AsksToQuit(Dialog dialog) =>
        dialog.elements.OfType<DialogButton>().Any(button => button.action == Engine.RequestQuit);

    private static string Counter() => Phrase.Plain(Menu.Instance?.currency.coinText.Text ?? "no");

    private bool IsHome()
    {
        if (RefusalToQuit() is not { } no)
            return false;
        Tap(no);
        return IsOnMainPage && Dialog.StackCount == 0 && Cover() is null;
    }

    /// <summary>Chance picks the back key or a way out, since either can undo what the other has done.</summary>
    private void StepBack()
    {
        var controls = Sight.Reachable().ToList();
        var exits = Dialog.StackCount > 0 || random.Next(2) == 0
            ? controls.FindAll(control => control.Target.Node.FindAbove<Dialog>() is not null)
            : controls.IntersectBy(Exits.SelectMany(exit => new Selector(exit).Targets()), control => control.Target).ToList();
        if (RefusalToQuit() is not null)
            return;
        if (exits.Count > 0)
            Tap(exits[random.Next(exits.Count)].Aim);
        else
            Input.Press(Key.Back);
        stage.Run(TimeSpan.FromSeconds(1));
    }

    private void Tap(Vector2 pixel) => commands.Run($"click {pixel.X},{pixel.Y}");

    private string? Balance()
    {
        using var books = new SqliteConnection($"Data Source={Path.Combine(stage.BackendFolder, "backend.db")};Pooling=False");
        var id = UserProfile.instance.userId;
        return books.ExecuteScalar<string>("SELECT CAST(coins AS TEXT) FROM players WHERE userId = @id", new { id });
    }
}
