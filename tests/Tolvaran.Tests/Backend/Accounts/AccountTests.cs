/*
 * Drives the backend through its account flows over HTTP and the game's own connection: guest
 * sign-in, linking an address or Telegram, recovery, and the browser sign-in. A test asks for a
 * code, reads it back from the outbox with CodeSentTo, sends it in and compares status, refusal
 * text and profile. Order matters: a code has to be asked for before it can be read, and a second
 * one for the same request waits until the resend window has passed on the backend's clock.
 * Failures are staged through the backend's switches for the disk and commits, or by a folder in
 * the outbox's place. SignInPage plays the browser, posting the form it was last served.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using APIConnector;
using Newtonsoft.Json.Linq;
using Tolvaran.Backend.Accounts;
using Tolvaran.Backend.Core;

namespace Tolvaran.Tests.Backend.Accounts;

public sealed class AccountTests : BackendTest
{
    private const string Expired = "This code has expired. Please ask for a new one";
    /// <summary>
    /// The reply once a new code can be asked for. While that still has to wait, the reply counts
    /// the seconds down instead, as LockedFor builds it.
    /// </summary>
    private const string Locked = "This code is locked for now, after five wrong tries. Please ask for a new one";
    /// <summary>
    /// The same text as LockedFor(60), spelled out because an InlineData argument has to be a
    /// constant.
    /// </summary>
    private const string LockedForAMinute =
        "This code is locked for now, after five wrong tries. You can ask for a new one in 60 seconds";

    /// <summary>A locked code's reply while another cannot be asked for yet.</summary>
    private static string LockedFor(int seconds) =>
        $"This code is locked for now, after five wrong tries. You can ask for a new one in {seconds} seconds";

    [Fact]
    public async Task A_device_is_one_guest_across_restarts_and_cannot_claim_another()
    {
        using var first = await Backend.ConnectAsync("device-one");
        // With a restart between the two connections, the device's account has to come from what
        // was stored, not from memory.
        await Backend.RestartAsync();

        using var again = await Backend.ConnectAsync("device-one");
        // Naming another's account is not refused: the login succeeds, but for an account of the
        // device's own. The call after it then pairs that account's login token with the first
        // user's id, which gives 401, so a login token opens only the account it was issued for.
        var impostor = (await Backend.CallAsync("/v2/auth/login", new { uuid = "device-two", userId = first.UserId })).Ok;
        var borrowed =
            await Backend.CallAsync("/core/auth/login", new { userId = first.UserId, loginToken = impostor["loginToken"] });

        Assert.Equal(first.UserId, again.UserId);
        Assert.NotEqual(first.UserId, (string?)impostor["userId"]);
        Assert.Equal(401, borrowed.Status);
    }

    [Fact]
    public async Task An_access_token_lasts_twelve_hours_even_when_renewed_and_no_credential_is_stored_in_the_clear()
    {
        using var player = await Backend.ConnectAsync("secret-device");
        async Task<int> StatusWith(string token) =>
            (await Backend.CallAsync("/core/general/remote-settings/default", token: token)).Status;

        // Eleven hours and then one more make the first token twelve hours old, when it is
        // refused. The renewed token is one hour old by then and still works, so renewing neither
        // prolongs the old token nor ends it early.
        Backend.Time.Advance(TimeSpan.FromHours(11));
        var renewed = (await Backend.CallAsync("/core/auth/login", new { player.UserId, player.LoginToken })).Ok;
        Assert.Equal("2030-01-03T11:00:00Z", (string?)renewed["validUntil"]);
        // The login token serves only to obtain access tokens. Used as one itself, it gets 401.
        Assert.Equal((200, 401), (await StatusWith(player.Token), await StatusWith(player.LoginToken)));
        Backend.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal((401, 200), (await StatusWith(player.Token), await StatusWith((string)renewed["token"]!)));

        await Backend.StopAsync();
        // Latin-1 turns each byte into one character, so plain text can be searched for in a
        // binary file without any decoding failure.
        var stored = File.ReadAllText(Path.Combine(Backend.Folder, "backend.db"), Encoding.Latin1);
        // Shows that the search does find what is stored. Without it, the absence of the secrets
        // below would prove nothing.
        Assert.Contains(player.UserId, stored);
        Assert.All([player.Token, player.LoginToken, "secret-device"], secret => Assert.DoesNotContain(secret, stored));
    }

    /// <summary>
    /// The typed form differs from the stored one on purpose: the email is lowered in case, and the
    /// phone's +98 becomes a leading 0. The outbox is read by the stored form. The last two values
    /// name the member that carries the code and the suffix of the profile's pending member.
    /// </summary>
    [Theory]
    [InlineData("email", "Sara@Example.invalid", "sara@example.invalid", "token", "Email")]
    [InlineData("phone", "+989351234567", "09351234567", "code", "Phone")]
    public async Task A_linked_address_recovers_the_account_on_another_device(
        string kind, string typed, string stored, string codeMember, string method)
    {
        using var player = await Backend.ConnectAsync();
        // The profile has to hold the member with an explicit null. Were it missing, the indexer
        // would give no token and reading its type would throw.
        Assert.Equal(JTokenType.Null, (await player.CallAsync(MethodType.GET_PROFILE))[kind]!.Type);

        var offer = (await Backend.CallAsync($"/v2/auth/link-{kind}/", Body(player, kind, typed))).Ok;
        Assert.Equal(60_000, (long)offer["resendLimitExpiresInMS"]!);
        // Until its code is verified, the address stands only under the pending member, already in
        // its stored form.
        Assert.Equal(stored, (string?)(await player.CallAsync(MethodType.GET_PROFILE))[$"pending{method}"]);
        var wrong = await Backend.CallAsync($"/v2/auth/verify-{kind}/", Body(player, codeMember, "000000"), language: "Persian");
        Assert.Equal("کد درست نیست", wrong.Refusal);
        _ = (await Backend.CallAsync($"/v2/auth/verify-{kind}/", Body(player, codeMember, Backend.CodeSentTo(stored)))).Ok;
        var account = await player.CallAsync(MethodType.GET_PROFILE);
        // Verifying moves the address from the pending member to its own and ends the account's
        // time as a guest.
        Assert.Equal(
            (stored, null, false), ((string?)account[kind], (string?)account[$"pending{method}"], (bool)account["guest"]!));

        using var other = await Backend.ConnectAsync("other-device");
        var taken = await Backend.CallAsync($"/v2/auth/link-{kind}/", Body(other, kind, stored));
        Assert.Equal("This address is linked to another account", taken.Refusal);
        // Recovery is asked for with the address as typed, so it has to be normalized here as well
        // to find the linked account.
        Assert.Equal(
            method, (string?)(await Backend.CallAsync("/v2/auth/recovery", new { method, address = typed })).Ok["method"]);
        // The code has to outlive a restart between being sent and being used.
        await Backend.RestartAsync();
        var proof = new { method, address = typed, uuid = "other-device", tempPass = Backend.CodeSentTo(stored) };
        Assert.Equal(player.UserId, (string?)(await Backend.CallAsync("/v2/auth/recovery/verify", proof)).Ok["userId"]);
        // The same proof a second time is refused as expired, since a code serves once.
        Assert.Equal(Expired, (await Backend.CallAsync("/v2/auth/recovery/verify", proof)).Refusal);
        // Recovery has also bound the device, which had an account of its own, to the recovered
        // one: a plain connection now leads there.
        using var rebound = await Backend.ConnectAsync("other-device");
        Assert.Equal(player.UserId, rebound.UserId);
    }

    [Fact]
    public async Task A_code_allows_few_tries_expires_and_is_not_resent_at_once()
    {
        const string address = "sara@example.invalid";
        using var player = await Backend.ConnectAsync();
        Task<WebAnswer> Ask() => Backend.CallAsync("/v2/auth/link-email/", Body(player, "email", address));
        Task<WebAnswer> Try(string code) => Backend.CallAsync("/v2/auth/verify-email/", new { player.UserId, token = code });

        _ = (await Ask()).Ok;
        // The fifth wrong try is still answered as merely incorrect. The lock shows on the sixth,
        // which is refused although its code is the right one.
        for (var guess = 0; guess < 5; guess++)
        {
            Assert.Equal("The code is not correct", (await Try($"{guess}")).Refusal);
        }

        Assert.Equal(LockedFor(60), (await Try(Backend.CodeSentTo(address))).Refusal);
        Assert.Equal("Please wait a minute before asking for another code", (await Ask()).Refusal);
        // Half a second short of the minute already counts as over: the countdown is gone from the
        // refusal, and asking again succeeds.
        Backend.Time.Advance(TimeSpan.FromSeconds(59.5));
        Assert.Equal(Locked, (await Try(Backend.CodeSentTo(address))).Refusal);
        _ = (await Ask()).Ok;
        // The clock moves right after the new code was sent, so at ten minutes of age it is
        // refused. The reply is the one for expiry and not for the lock, which shows that the new
        // code started with its tries unspent.
        Backend.Time.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(Expired, (await Try(Backend.CodeSentTo(address))).Refusal);
        // Unix file modes cannot be read on Windows. Elsewhere the outbox, which holds codes in
        // plain text, has to be readable and writable by its owner alone.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(Backend.Folder, "outbox.txt")));
        }
    }

    [Fact]
    public async Task The_fifth_wrong_recovery_code_locks_the_code_until_a_new_one_is_sent()
    {
        var asked = new { method = "Email", address = "pro@example.invalid" };
        Task<WebAnswer> Ask() => Backend.CallAsync("/v2/auth/recovery", asked);
        Task<WebAnswer> Try(string code, string language = "English")
        {
            var proof = new { asked.method, asked.address, uuid = "device", tempPass = code };
            return Backend.CallAsync("/v2/auth/recovery/verify", proof, language: language);
        }

        _ = (await Ask()).Ok;
        var sent = Backend.CodeSentTo(asked.address);
        // A second request within the minute is answered with success but leaves the first code
        // standing. Once the code is locked, the same request is refused outright, as asserted
        // below.
        _ = (await Ask()).Ok;
        Assert.Equal(sent, Backend.CodeSentTo(asked.address));
        for (var guess = 0; guess < 5; guess++)
        {
            Assert.Equal("The code is not correct", (await Try($"{guess}")).Refusal);
        }

        Assert.Equal(LockedFor(60), (await Try(sent)).Refusal);
        // Only the beginning is compared, which is enough to show that the refusal follows the
        // request's language.
        Assert.StartsWith("این کد پس از پنج تلاش نادرست", (await Try(sent, "Persian")).Refusal);
        Assert.Equal("Please wait a minute before asking for another code", (await Ask()).Refusal);
        // Of the minute 15.8 seconds are left, told as 16. The further 15.8 seconds below complete
        // it, and the refusal then drops its countdown.
        Backend.Time.Advance(TimeSpan.FromSeconds(44.2));
        Assert.Equal(LockedFor(16), (await Try(Backend.CodeSentTo(asked.address))).Refusal);
        Assert.Equal("Please wait a minute before asking for another code", (await Ask()).Refusal);
        Backend.Time.Advance(TimeSpan.FromSeconds(15.8));
        Assert.Equal(Locked, (await Try(Backend.CodeSentTo(asked.address))).Refusal);
        // The end of the minute does not lift the lock by itself. It only allows a new code, and
        // that one is accepted.
        _ = (await Ask()).Ok;
        _ = (await Try(Backend.CodeSentTo(asked.address))).Ok;
    }

    /// <summary>
    /// An outbox that is a folder cannot be opened for writing, even by root; one that leads to the device that is always full
    /// fails as a full disk does, when its line is written.
    /// </summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("a full device")]
    public async Task A_code_that_cannot_be_written_is_refused_as_unsent_and_its_cause_noted_once(string outbox)
    {
        const string Unsent = "The code could not be sent. Please try again later";
        var path = Path.Combine(Backend.Folder, "outbox.txt");
        if (outbox == "a folder")
        {
            Directory.CreateDirectory(path);
        }
        else if (File.Exists("/dev/full"))
        {
            File.CreateSymbolicLink(path, "/dev/full");
        }
        else
        {
            // Where the system has no such device, the second case ends here without checking
            // anything.
            return;
        }

        using var player = await Backend.ConnectAsync();
        Task<WebAnswer> Link(string language = "English") =>
            Backend.CallAsync("/v2/auth/link-email/", Body(player, "email", "sara@example.invalid"), language: language);
        Task<WebAnswer> Recover() =>
            Backend.CallAsync("/v2/auth/recovery", new { method = "Email", address = "pro@example.invalid" });

        // The third request repeats the first with the clock unmoved. That it gets 503 again, and
        // not the reply to wait a minute, shows that a failed send does not start the resend
        // window.
        WebAnswer[] refused = [await Link(), await Recover(), await Link("Persian")];
        Assert.Equal(
            [(503, Unsent), (503, Unsent), (503, "کد فرستاده نشد. لطفاً بعداً دوباره تلاش کنید")],
            refused.Select(answer => (answer.Status, answer.Refusal)));
        // The refused link is undone as a whole, so no address is left pending.
        Assert.Equal(JTokenType.Null, (await player.CallAsync(MethodType.GET_PROFILE))["pendingEmail"]!.Type);
        // Three failed sends make a single log line, and it has to name the outbox's path.
        Assert.Contains(path, Assert.Single(Backend.Log.Split('\n'), line => line.Contains("No code can be sent")));

        if (outbox == "a folder")
        {
            Directory.Delete(path);
        }
        else
        {
            // Deletes the link itself, not the device it leads to, so the next code creates an
            // ordinary file.
            File.Delete(path);
        }

        _ = (await Link()).Ok;
        _ = (await Recover()).Ok;
        // One line for each of the two codes just sent. The refused ones have left nothing behind
        // to be written later.
        Assert.Equal(2, File.ReadLines(path).Count());
        // Sending that works again is logged at the first success only, so the second one adds no
        // line.
        Assert.Single(Backend.Log.Split('\n'), line => line.Contains("again"));
    }

    /// <summary>
    /// A real disk may fill by the time a turn is saved, after the code was asked for: the fixture fills SQLite's at that
    /// moment. An outbox that is a folder refuses the line once the row is saved.
    /// </summary>
    [Theory]
    [InlineData("the disk fills")]
    [InlineData("the outbox is a folder")]
    public async Task A_code_goes_out_only_once_it_is_saved_and_the_one_before_it_stands_when_it_cannot(string failure)
    {
        var phone = new Address(AddressKind.Phone, "09120000000");
        var outbox = Path.Combine(Backend.Folder, "outbox.txt");
        Task<WebAnswer> Ask() => Backend.CallAsync("/v2/auth/recovery", new { method = "Phone", address = phone.Text });
        _ = (await Ask()).Ok;
        var sent = Backend.CodeSentTo(phone.Text);
        // Without this the second request would keep the first code, as within the minute, and
        // nothing would be sent that could fail.
        Backend.Time.Advance(Codes.ResendWindow);

        if (failure == "the disk fills")
        {
            var userId = Backend.With((Linking linking) => linking.OwnerOf(phone))!;
            // Calls Codes directly rather than over HTTP, because the disk has to fill inside the
            // turn: after Send has done its part, but before the turn is saved.
            var full = Assert.ThrowsAny<Exception>(() => Backend.With((Codes codes) =>
            {
                codes.Send(userId, CodePurpose.Recover, phone);
                Backend.FillDiskNow();
            }));
            // Makes sure that the turn failed for want of space and not for some other reason. The
            // exception's text is shown if it did not.
            Assert.True(Database.IsDiskFull(full), full.ToString());
            Backend.FillDisk(false);
        }
        else
        {
            // The outbox is set aside and not deleted, since its one line is needed below. A
            // folder takes its place for the length of the request and is removed before the file
            // returns.
            File.Move(outbox, $"{outbox}.kept");
            Directory.CreateDirectory(outbox);
            Assert.Equal(503, (await Ask()).Status);
            Directory.Delete(outbox);
            File.Move($"{outbox}.kept", outbox);
        }

        // A line's last word is its code. Comparing the whole list shows both that the first code
        // is there and that the failed one never reached the outbox.
        Assert.Equal([sent], File.ReadLines(outbox).Select(line => line.Split(' ')[^1]));
        var proof = new { method = "Phone", address = phone.Text, uuid = "device", tempPass = sent };
        _ = (await Backend.CallAsync("/v2/auth/recovery/verify", proof)).Ok;
    }

    /// <summary>
    /// A disk that fills once a code's row is saved refuses its line, and then the putting back of the code before it too, and
    /// the first try again. That code comes back once there is room, unless the player has been sent another one meanwhile,
    /// which then stands.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_code_that_was_not_sent_gives_way_once_there_is_room_to_undo_it(bool anotherIsSentMeanwhile)
    {
        using var player = await Backend.ConnectAsync();
        Task<WebAnswer> Offer(string email) => Backend.CallAsync("/v2/auth/link-email/", Body(player, "email", email));
        // Sends the code that is to come back after the failed one is undone.
        _ = (await Offer("sara@example.invalid")).Ok;
        var outbox = Path.Combine(Backend.Folder, "outbox.txt");
        File.Move(outbox, $"{outbox}.kept");
        Directory.CreateDirectory(outbox);
        Assert.ThrowsAny<Exception>(() => Backend.With((Codes codes) =>
        {
            // Registered ahead of Send. The turn that saves the new code's row still commits, and
            // commits fail from then on, so when the outbox refuses the line, the earlier code
            // cannot be put back either.
            Backend.World.AfterCommit(() => Backend.FailCommits());
            codes.Send(player.UserId, CodePurpose.Link, new Address(AddressKind.Email, "sarah@example.invalid"));
        }));
        // Lets the first retry come due while commits still fail. Only after it is there room
        // again, so the undoing has to survive more than one failure.
        Backend.Time.Advance(World.RetryPause);
        Backend.FailCommits(false);
        Directory.Delete(outbox);
        File.Move($"{outbox}.kept", outbox);

        var email = anotherIsSentMeanwhile ? "sami@example.invalid" : "sara@example.invalid";
        if (anotherIsSentMeanwhile)
        {
            // This code is saved before the late undoing runs, which must then not overwrite it
            // with the first one.
            _ = (await Offer(email)).Ok;
        }

        // Gives a later retry the time to run. Before it, the row could still be that of the code
        // which was never sent.
        Backend.Time.Advance(TimeSpan.FromSeconds(10));
        var proof = new { player.UserId, token = Backend.CodeSentTo(email) };
        _ = (await Backend.CallAsync("/v2/auth/verify-email/", proof)).Ok;
        // The address tells which code stood: the first one put back, or the one sent meanwhile.
        Assert.Equal(email, (string?)(await player.CallAsync(MethodType.GET_PROFILE))["email"]);
    }

    [Fact]
    public async Task Opening_the_telegram_page_links_the_account_once()
    {
        using var player = await Backend.ConnectAsync();
        var url =
            (string)(await Backend.CallAsync("/v2/auth/link-telegram/", new { player.UserId, player.LoginToken })).Ok["url"]!;
        // Asking for the link changes nothing yet. The account is linked only when the page is
        // opened.
        Assert.False((bool)(await player.CallAsync(MethodType.GET_PROFILE))["telegramLinked"]!);

        Assert.Contains("Telegram is linked", await Backend.Http.GetStringAsync(url));

        Assert.True((bool)(await player.CallAsync(MethodType.GET_PROFILE))["telegramLinked"]!);
        // The link serves once. GetStringAsync throws on a failing status, so this also shows that
        // the page for a spent link is served with a successful one.
        Assert.Contains("expired", await Backend.Http.GetStringAsync(url));
    }

    [Fact]
    public async Task The_telegram_page_tells_a_full_disk_in_the_pages_language_and_links_once_there_is_room()
    {
        using var player = await Backend.ConnectAsync();
        var body = new { player.UserId, player.LoginToken };
        // The language is given here only. The page is opened later without one, and still has to
        // answer in Persian.
        var url = (string)(await Backend.CallAsync("/v2/auth/link-telegram/", body, language: "Persian")).Ok["url"]!;

        async Task<string> Open()
        {
            // GetAsync hands over the page whatever its status, where GetStringAsync would throw
            // on a failing one and lose the text.
            using var answer = await Backend.Http.GetAsync(url);
            return await answer.Content.ReadAsStringAsync();
        }

        Backend.FillDisk();
        Assert.Contains("<p>اکنون نمی‌توان این را ذخیره کرد. لطفاً بعداً دوباره تلاش کنید</p>", await Open());
        Backend.FillDisk(false);
        // The same link works after the failed attempt, which therefore has not used it up.
        Assert.Contains("<p>تلگرام متصل شد. می‌توانید به بازی برگردید</p>", await Open());
    }

    [Fact]
    public async Task The_browser_sign_in_and_its_password_lead_to_the_seeded_pro_account()
    {
        const string address = "pro@example.invalid";
        var begun = (await Backend.CallAsync("/v2/auth/request-sso-login", new { uuid = "device", method = "email" })).Ok;
        // The answers are not looked at here. What a step achieved shows in what Collect gets
        // afterwards.
        Task Submit(Dictionary<string, string> form) =>
            Backend.Http.PostAsync((string)begun["url"]!, new FormUrlEncodedContent(form));
        Task<WebAnswer> Collect() => Backend.CallAsync("/v2/auth/prepare-sso-login", new { ssoToken = begun["ssoToken"] });

        await Submit(new() { ["address"] = address });
        // A wrong code must not complete the sign-in, so the game's request for its result is
        // refused until the right one has been posted.
        await Submit(new() { ["address"] = address, ["code"] = "000000" });
        Assert.Equal("The sign-in was not completed", (await Collect()).Refusal);
        await Submit(new() { ["address"] = address, ["code"] = Backend.CodeSentTo(address) });
        var pass = (await Collect()).Ok;
        var login = new { userId = pass["userId"], password = pass["tempPass"], uuid = "device" };
        // Signing in with the temporary password replaces it with a new one, which is why the same
        // login is refused on the next line.
        Assert.NotNull((string?)(await Backend.CallAsync("/v2/auth/get-login-token", login)).Ok["newPassword"]);
        Assert.Equal("The password is not correct", (await Backend.CallAsync("/v2/auth/get-login-token", login)).Refusal);

        // The device is now bound to the account it signed in to, so connecting with its id alone
        // opens the seeded one, with its phone and friends.
        using var pro = await Backend.ConnectAsync("device");
        var data = await pro.InitialDataAsync();
        Assert.Equal((true, "09120000000"), ((bool)data["profile"]!["isPro"]!, (string?)data["duvProfile"]!["phone"]));
        Assert.NotEmpty(await pro.CallAsync(MethodType.GET_FRIENDS));
    }

    /// <summary>
    /// Each refusal takes the road of every other: its turn is undone, and the page then says why in the page's language, with
    /// its values, and asks again.
    /// </summary>
    [Fact]
    public async Task The_browser_sign_in_page_undoes_a_refused_step_and_tells_it_in_full_in_the_pages_language()
    {
        const string address = "pro@example.invalid";
        var outbox = Path.Combine(Backend.Folder, "outbox.txt");
        var begun = (await Backend.CallAsync("/v2/auth/request-sso-login", new { uuid = "device", method = "email" })).Ok;
        var url = (string)begun["url"]!;
        // Posts the form by hand instead of through SignInPage, as it has to choose the language
        // for each step. The message is matched together with its paragraph tags, so nothing may
        // stand before or after it there.
        async Task Says(string expected, string language, string? code = null)
        {
            Dictionary<string, string> form = new() { ["address"] = address, ["language"] = language };
            if (code is not null)
            {
                form["code"] = code;
            }

            using var answer = await Backend.Http.PostAsync(url, new FormUrlEncodedContent(form));
            Assert.Equal("text/html", answer.Content.Headers.ContentType?.MediaType);
            Assert.Contains($"<p>{WebUtility.HtmlEncode(expected)}</p>", await answer.Content.ReadAsStringAsync());
        }

        Directory.CreateDirectory(outbox);
        await Says("کد فرستاده نشد. لطفاً بعداً دوباره تلاش کنید", "persian");
        await Says("The code could not be sent. Please try again later", "english");
        // Recovery meets the same outbox and gives 503 too, this time as an answer to the game and
        // not as a page.
        Assert.Equal(503, (await Backend.CallAsync("/v2/auth/recovery", new { method = "Email", address })).Status);

        Directory.Delete(outbox);
        // The clock has not moved since the refusals above, so this also shows that they started
        // no resend window.
        await Says("Enter the code that was written to outbox.txt", "english");
        for (var guess = 0; guess < 5; guess++)
        {
            await Says("The code is not correct", "english", $"{guess}");
        }

        await Says(LockedFor(60), "english", Backend.CodeSentTo(address));
        // Past the window a post without a code asks for a new one, which the full disk then
        // refuses. Without the step in time, the reply would be to wait a minute.
        Backend.Time.Advance(Codes.ResendWindow);
        Backend.FillDisk();
        await Says("لا يمكن حفظ هذا الآن. يرجى المحاولة مرة أخرى لاحقًا", "Arabic");
    }

    /// <summary>
    /// A refused address is filled in again as it was typed, and as text, even where it holds what would close the tag. A
    /// COMMIT that fails after the sign-in's statements ran, as on a disk that has just filled, leaves the link and the code
    /// for another try.
    /// </summary>
    [Fact]
    public async Task The_browser_sign_in_page_asks_again_for_what_was_refused_and_keeps_its_link_through_a_failed_save()
    {
        const string address = "pro@example.invalid";
        var begun = (await Backend.CallAsync("/v2/auth/request-sso-login", new { uuid = "device", method = "email" })).Ok;
        var page = await SignInPage.OpenAsync(Backend, (string)begun["url"]!);
        // Put into the page unescaped, its first quote would end the value attribute, and Inputs
        // would read the field as empty. It is read back in full only if the page escaped it.
        const string markup = "\"><b>pro</b>@example.invalid";
        // Compares the whole outcome at once: status, message, the field asked for next, and what
        // is filled in there, null where the field has no value.
        async Task Step(string typed, int status, string says, string? asks, string? fills = null) =>
            Assert.Equal((status, says, asks, fills), await page.PostAsync(typed));

        await Step("nobody@example.invalid", 400, "No account is linked to this address", "address", "nobody@example.invalid");
        await Step(markup, 400, "This is not a valid email address", "address", markup);
        await Step(address, 200, "Enter the code that was written to outbox.txt", "code");
        await Step("000000", 400, "The code is not correct", "code");
        Backend.FailCommits();
        // A failed commit gives 500 and a general message, unlike the 503 of a full disk. The page
        // still asks for the code, and the next step gets through with the same one.
        await Step(Backend.CodeSentTo(address), 500, "Something went wrong", "code");
        Backend.FailCommits(false);
        await Step(Backend.CodeSentTo(address), 200, "You are signed in. You can go back to the game", null);

        var pass = (await Backend.CallAsync("/v2/auth/prepare-sso-login", new { ssoToken = begun["ssoToken"] })).Ok;
        // The sign-in that the game collects has to be for the owner of the address typed into the
        // page.
        Assert.Equal(Backend.With((Linking linking) => linking.OwnerOf(new Address(AddressKind.Email, address))), pass["userId"]);
    }

    /// <summary>
    /// After a refused code the page asks for what can help: another try at the code while it can still serve, else the
    /// address, filled in, so that one press asks for a new code. Either way the player then signs in from the page.
    /// </summary>
    [Theory]
    [InlineData("wrong", 400, "The code is not correct", "code")]
    [InlineData("locked", 400, LockedForAMinute, "address")]
    [InlineData("locked, the minute over", 400, Locked, "address")]
    [InlineData("expired", 400, Expired, "address")]
    [InlineData("unsaved", 503, "This cannot be saved now. Please try again later", "code")]
    public async Task The_browser_sign_in_page_asks_after_a_refused_code_for_what_can_still_sign_in(
        string refused, int status, string says, string asks)
    {
        const string address = "pro@example.invalid";
        var begun = (await Backend.CallAsync("/v2/auth/request-sso-login", new { uuid = "device", method = "email" })).Ok;
        var page = await SignInPage.OpenAsync(Backend, (string)begun["url"]!);
        await page.PostAsync(address);
        var code = Backend.CodeSentTo(address);
        switch (refused)
        {
            case "locked" or "locked, the minute over":
                // Uses up the five tries, so that the right code posted below meets the lock.
                for (var guess = 0; guess < 5; guess++)
                {
                    await page.PostAsync("000000");
                }

                if (refused != "locked")
                {
                    // The code stays locked after the window, but the refusal loses its countdown
                    // and a new code can be asked for.
                    Backend.Time.Advance(Codes.ResendWindow);
                }

                break;
            case "expired":
                Backend.Time.Advance(Codes.Life);
                break;
            case "unsaved":
                Backend.FillDisk();
                break;
        }

        // Except in the first case the right code is posted, so the refusal can only come from the
        // lock, the expiry or the full disk.
        var typed = refused == "wrong" ? "000000" : code;
        Assert.Equal((status, says, asks, asks == "address" ? address : null), await page.PostAsync(typed));
        // Makes room for the sign-in that ends each case. Only the unsaved one had filled the
        // disk.
        Backend.FillDisk(false);
        if (refused == "locked")
        {
            const string early = "Please wait a minute before asking for another code";
            // Posts the address as the page filled it in. Within the minute this is refused, and
            // the page has to offer the filled-in address again.
            Assert.Equal((400, early, "address", address), await page.PostAsync(typed: null));
        }

        if (asks == "address")
        {
            // Needed by the case that is still within its minute. The other two are past it
            // already.
            Backend.Time.Advance(Codes.ResendWindow);
            var sent = SentTo(address);
            Assert.Equal(
                (200, "Enter the code that was written to outbox.txt", "code", null), await page.PostAsync(typed: null));
            // Exactly one more line: a single press has sent one new code, without the address
            // being typed again.
            Assert.Equal(sent + 1, SentTo(address));
        }

        // Reads the outbox only now, so this is the new code where one was sent, and otherwise the
        // first one, which has to be still good after a wrong try or a failed save.
        Assert.Equal("You are signed in. You can go back to the game", (await page.PostAsync(Backend.CodeSentTo(address))).Says);
    }
    /// <summary>
    /// The word before the address and the colon after it keep the count to lines sent to exactly
    /// this address, and not to a longer one that contains it.
    /// </summary>
    private int SentTo(string address) =>
        File.ReadLines(Path.Combine(Backend.Folder, "outbox.txt")).Count(line => line.Contains($" to {address}:"));

    /// <summary>
    /// Built as a JObject because the third member's name varies with the test, which an anonymous
    /// type could not express.
    /// </summary>
    private static JObject Body(WireClient player, string member, string value) =>
        new() { ["userId"] = player.UserId, ["loginToken"] = player.LoginToken, [member] = value };

    /// <summary>
    /// The sign-in page worked as a browser works it: each post sends every named input of the page's form, in page order
    /// and with what it holds, the one that the page asks for as typed.
    /// </summary>
    private sealed class SignInPage(TestBackend backend, string url, string page)
    {
        /// <summary>
        /// An input tag read as a browser reads one: a quoted value ends at its quote, an unquoted one at a space or the
        /// tag's end, and what follows a closed quote starts the next attribute, space or not. Every attribute captures one
        /// value, empty where it has none, so that names and values pair by their order.
        /// </summary>
        private const string InputTag =
            """<input(?=[\s/>])(?:[\s/]*(?<name>[^\s/>=]+)\s*"""
            + """(?:=\s*(?:"(?<value>[^"]*)"|'(?<value>[^']*)'|(?<value>[^\s>]*))|(?<value>)))*[\s/]*>""";

        /// <summary>
        /// Fetches the page first, since PostAsync takes its fields from the page last received.
        /// </summary>
        public static async Task<SignInPage> OpenAsync(TestBackend backend, string url) =>
            new(backend, url, await backend.Http.GetStringAsync(url));

        /// <summary>Posts the page's form with <paramref name="typed"/> in its field, or as the page filled it in.</summary>
        /// <returns>The answer's status, what the page says and the field that it asks for next, with what it filled in.</returns>
        public async Task<(int Status, string Says, string? Asks, string? Filled)> PostAsync(string? typed)
        {
            var inputs = Inputs();
            // The first input that is not hidden is the one a player would fill in. With none the
            // index is -1, so no input takes the typed text.
            var asked = inputs.FindIndex(input => input.Type != "hidden");
            // The asked field takes the typed text, or keeps the page's own value when that is
            // null. Hidden fields go back unchanged, and an input without a value is sent as empty
            // text.
            var form = inputs.Select((input, at) =>
                KeyValuePair.Create(input.Name, (at == asked ? typed : null) ?? input.Value ?? ""));
            using var answer = await backend.Http.PostAsync(url, new FormUrlEncodedContent(form));
            // Replaces the page, so the next post works from this answer, with the fields and
            // hidden values it brought.
            page = await answer.Content.ReadAsStringAsync();
            var shown = WebUtility.HtmlDecode(Regex.Match(page, "<p>(.*)</p>").Groups[1].Value);
            // On a page without a visible field, Find gives the default tuple, so both the field's
            // name and its value come back as null.
            var asks = Inputs().Find(input => input.Type != "hidden");
            return ((int)answer.StatusCode, shown, asks.Name, asks.Value);
        }

        /// <summary>
        /// The page's named inputs in page order, each with its type and its value decoded, or no value where it has none.
        /// Of two attributes of one name the first counts, as in a browser.
        /// </summary>
        private List<(string Name, string? Type, string? Value)> Inputs() =>
            [
                .. Regex.Matches(page, InputTag, RegexOptions.IgnoreCase)
                    .Select(tag =>
                    {
                        // The two groups capture in step, so equal positions belong together: a
                        // tag with name="code" and a bare required gives the names name and
                        // required, and the values code and an empty one.
                        var (names, values) = (tag.Groups["name"].Captures, tag.Groups["value"].Captures);
                        var attributes = new Dictionary<string, string>();
                        for (var at = 0; at < names.Count; at++)
                        {
                            // TryAdd keeps the first of two attributes with the same name. Names
                            // are lowered first, so that NAME and name count as one.
                            attributes.TryAdd(names[at].Value.ToLowerInvariant(), WebUtility.HtmlDecode(values[at].Value));
                        }

                        return attributes;
                    })
                    .Where(attributes => attributes.ContainsKey("name"))
                    .Select(attributes =>
                        (attributes["name"], attributes.GetValueOrDefault("type"), attributes.GetValueOrDefault("value"))),
            ];
    }
}
