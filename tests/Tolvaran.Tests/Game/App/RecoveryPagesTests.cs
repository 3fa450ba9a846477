using Tolvaran.App;
using Tolvaran.Foundation;
using VeskKit;
using static Tolvaran.App.Initializer;
using static VeskKit.Internal.QuorbexGameCenter;
using Config = Kiv.Common.Config;

namespace Tolvaran.Tests.Game.App;

/// <summary>The init scene of a player who has logged out to take over a linked account.</summary>
public sealed class RecoveryPagesTests : InitSceneTest
{
    private const string StateKey = "Initializer.AccountChangeState";
    private const string MethodKey = "Initializer.AccountChangeMethod";

    private static AccountChangeState State => Config.GetPref(StateKey, AccountChangeState.None);

    [Theory]
    [InlineData(AccountChangeState.ChooseMethod)]
    [InlineData(AccountChangeState.GetUserData)]
    [InlineData(AccountChangeState.GetTempPass)]
    public void NoStatusLiesOverAPageThatWaitsForThePlayer(AccountChangeState state)
    {
        Open(state);
        Assert.Equal("", Init.status.Text);
    }

    [Theory]
    [InlineData("Recover with Email", "a@b", new string[0])]
    [InlineData("Recover with Email", "a@bc", new[] { "Email is not entered correctly", "OK" })]
    [InlineData("Recover with Phone", "۰۹۱", new string[0])]
    [InlineData("Recover with Phone", "0912", new[] { "Phone number is not entered correctly", "OK" })]
    public void AnAddressOfThreeCharactersIsIgnoredAndOneOfFourChecked(string method, string address, string[] dialog)
    {
        Open(AccountChangeState.ChooseMethod);
        Tap(Init.recoveryOptionsContainer.FindAll<Label>().Single(label => label.Text == method).Node);
        Frames(6);
        Init.inputPageInput.Text = address;
        Tap("Send code");

        Assert.Equal(dialog, DialogTexts);
        Assert.Equal((AccountChangeState.GetUserData, false), (State, OverlayCanvas.instance.loadingPage.Active));
    }

    /// <summary>
    /// An account change that the profile began can only be left by its own ways, which lead back to that player.
    /// </summary>
    [Theory]
    [InlineData("former-player", AccountChangeState.GetTempPass, true)]
    [InlineData(null, AccountChangeState.None, false)]
    public void CancelAfterAWrongCodeEndsTheChangeOnlyWithoutAFormerPlayer(
        string? oldUserId, AccountChangeState stateAfter, bool staysOnTheCodePage)
    {
        Config.SetPref("Initializer.OldUserId", oldUserId);
        Facade.Failing = "code";
        Open(AccountChangeState.GetTempPass);
        Init.verificationPageInput.Text = "0";
        Tap("Verify");
        Assert.Equal(["No code.", "Cancel", "Try again"], DialogTexts);

        Tap("Cancel");

        // Begun again, start-up logs in for real and may reach the menu within the frames of the tap; so the test waits for
        // that end, and does not read a page of the init scene, which is gone by then.
        if (!staysOnTheCodePage)
            Until(() => Scene == "menuScene");
        var onTheCodePage = Initializer.instance?.verificationPage.Node.IsShown == true;
        Assert.Equal(
            (stateAfter, staysOnTheCodePage, staysOnTheCodePage, 0),
            (State, Config.GetPref<RecoveryMethod?>(MethodKey) is not null, onTheCodePage, Dialog.StackCount));
    }

    /// <summary>Opens the init scene as the profile's account change leaves it, on the page of this state.</summary>
    private void Open(AccountChangeState state)
    {
        Config.SetPref(StateKey, state);
        Config.SetPref(MethodKey, RecoveryMethod.Email);
        Config.SetPref("recoveryAddress", "pro@example.invalid");
        VeskClient.Instance.Authentication.Logout(invokeCallback: false, keepSocket: true, loginAfter: false);
        OpenInitScene(until: () => Initializer.instance?.pagesBackTint.Active == true);
    }
}
