/*
 * Follows a start without any server reply, from the init scene through the dialog that offers
 * offline play to the offline menu. The menu scene is replaced by an empty one that only records
 * its loading.
 */
using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Tests.Game.Api;
using VeskKit;

namespace Tolvaran.Tests.Game.App;

public sealed class SilentServerTests : ScriptedTest
{
    /// <summary>
    /// These flags are static and would outlive the test, so a later start-up would take itself for
    /// finished.
    /// </summary>
    public override void Dispose()
    {
        (Initializer.didInit, Initializer.didCheckRegion, InitSceneSdkHandler.isInitialized) = (false, false, false);
        Menu.offlineOnly = false;
        base.Dispose();
    }

    [Fact]
    public void PlayOfflineLeadsFromTheStartUpScreenToTheOfflineMenu()
    {
        var menuLoaded = false;
        TolvaranGame.Start();
        Scenes.Register("menuScene", () =>
        {
            menuLoaded = true;
            return new Node();
        });
        Scenes.Load("initScene");
        Until(() => Initializer.instance is not null);
        // The wait for a first reply has to begin before time is moved on, since it is the four
        // silent seconds that bring up the dialog.
        var waiting = VeskClient.Instance.WaitForFirstReply(() => Task.FromResult(true));
        Pass(4);
        Await(waiting);
        var dialog = Scenes.Find<Dialog>()!;
        Assert.Equal(("Server update is in progress", false), (dialog.dialogText.PlainText, menuLoaded));

        Engine.Post(dialog.Node.FindAll<Button>().Last(button => button.Node.Find<Label>()?.Text == "Play Offline").Tapped!);
        Frames(6);

        Assert.Equal((true, true, 0), (menuLoaded, Menu.offlineOnly, Dialog.StackCount));
    }
}
