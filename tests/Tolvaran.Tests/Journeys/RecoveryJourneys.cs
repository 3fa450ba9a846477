/*
 * Recovers the seeded pro account by email and by phone, through typing mistakes, crashes, a
 * change of mind and a second window. Each test starts from ChangingAccount, which takes a guest
 * to the recovery page. Success shows in the pro's name on the screen, and in an unchanged user id
 * where the guest should remain.
 */
namespace Tolvaran.Tests.Journeys;

public sealed class RecoveryJourneys : Journey
{
    private const string MainPage = "Tables and event games";
    private const string SeededPro = "Simorgh";

    /// <summary>
    /// Takes the last word of the newest message, so it must be read after the code has been sent.
    /// </summary>
    private string Code => LastMessage.Split(' ')[^1];

    [Fact]
    public void RecoveryByEmailLoadsTheSeededAccountAfterMistakes()
    {
        var player = ChangingAccount().Tap("Recover with Email").Type("pro@example").Enter();
        player.Wait("Email is not entered correctly").Tap("OK", "address").Do("key selectall").Type("pro@example.invalid");
        player.Tap("Send code").Wait("sent to pro@example.invalid", "outbox.txt");
        player.Type("0").Tap("Verify", "Try again", "code").Type(Code).Enter();

        player.Wait(SeededPro).Restart().Wait(SeededPro);
    }

    [Fact]
    public void RecoveryByPhoneOutlivesACrashOnEitherPage()
    {
        var player = ChangingAccount().Tap("Recover with Phone").Wait("enter your phone number").Kill().Start();
        // The number is typed in Persian digits and shown in Latin ones. The kill comes after the
        // code was sent, so the restarted game must return to the code page and still accept that
        // code.
        player.Tap("Recover with Phone").Type("۰۹۱۲۰۰۰۰۰۰۰").Tap("Send code").Wait("sent to 09120000000").Kill().Start();

        player.Wait("sent to 09120000000").Type(Code).Tap("Verify").Wait(SeededPro);
    }

    [Fact]
    public void BackingOutOfRecoveryReturnsToTheOldGuest()
    {
        var player = ChangingAccount();
        var guest = player.UserId();

        player.Tap("Recover with Email").Wait("Enter your email").Back().Wait("Recover with Phone").Back().Tap("Yes");
        Assert.Equal(guest, player.Wait(MainPage).UserId());

        // This time recovery is left through its own button instead of Back.
        player.Tap("profile", "Recover another account", "Yes", "Keep my current account");
        Assert.Equal(guest, player.Wait(MainPage).UserId());
    }

    [Fact]
    public void AWindowWhoseAccountIsOpenedInAnotherSaysSoAndTakesItBackOnlyWhenStartedAgain()
    {
        const string OpenedElsewhere = "This account has been opened on another device or in another window";
        var first = RecoverThePro(ChangingAccount(NewPlayerInCompany()));
        // Recovering the same account here takes it from the first window, and restarting the
        // first one below takes it back.
        var second = RecoverThePro(ChangingAccount(NewPlayerInCompany()));

        first.Wait(OpenedElsewhere).Tap("Retry").Wait(OpenedElsewhere).Tap("Play Offline").Wait("Offline game")
            .Gone("Disconnected");
        second.Wait(SeededPro);
        first.Restart().Wait(SeededPro);
        second.Wait(OpenedElsewhere);
    }

    private Player ChangingAccount(Player? player = null) =>
        (player ?? NewPlayer()).Tap("OK", "profile", "Recover another account", "Yes").Wait("Recover your account");

    private Player RecoverThePro(Player player) => player.Tap("Recover with Email").Type("pro@example.invalid")
        .Tap("Send code").Wait("outbox.txt").Type(Code).Tap("Verify").Wait(SeededPro);
}
