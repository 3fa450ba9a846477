using System.Text;
using static System.Net.WebUtility;

namespace Tolvaran.Backend.Accounts;

/// <summary>
/// The small pages that the account service shows in the player's browser, in the language that the game passed along.
/// </summary>
internal sealed class BrowserPage(WebRequest request)
{
    private const string Style = """
        body { margin: 0; min-height: 100vh; display: grid; place-items: center }
        body { background: #0b3540; color: #fdf3dc; font: 20px sans-serif }
        main { max-width: 22em; padding: 1em 2.5em 2em; border: 3px solid #e2b450; border-radius: 1em; text-align: center }
        h1 { color: #e2b450 }
        input, button { font: inherit; margin: .3em; padding: .4em .9em; border: 0; border-radius: .5em }
        button { background: #e2b450; cursor: pointer }
        """;

    private readonly Language language = Texts.LanguageOf(request.Data is JObject fields ? fields["language"]?.ToString() : null);

    public WebContent Say(string text) => Render($"<p>{Encode(text)}</p>");

    /// <summary>Tells why the page was refused, with its values.</summary>
    public WebContent Say(Refusal refusal) => Render($"<p>{HtmlEncode(refusal.In(language))}</p>");

    /// <summary>
    /// A form with one field, which posts back to the page's own address. The address is kept: hidden while the form asks
    /// for something else, else filled in.
    /// </summary>
    public WebContent Ask(string text, string field, string? address = null) => Form(Texts.Get(text, language), field, address);

    /// <summary>Tells why a step was refused, with its values, and asks for <paramref name="field"/>.</summary>
    public WebContent Refuse(Refusal refusal, string field, string? address = null) =>
        Form(refusal.In(language), field, address);

    private WebContent Form(string shown, string field, string? address) => Render($"""
        <p>{HtmlEncode(shown)}</p>
        <form method="post">
        <input name="{field}" dir="ltr" required autofocus{(field == "address" ? Value(address) : "")}>
        <input type="hidden" name="language" value="{language}">
        {(address is null || field == "address" ? "" : $"""<input type="hidden" name="address"{Value(address)}>""")}
        <button>{Encode("Continue")}</button>
        </form>
        """);

    private static string Value(string? value) => value is null ? "" : $" value=\"{HtmlEncode(value)}\"";

    private string Encode(string key) => HtmlEncode(Texts.Get(key, language));

    private WebContent Render(string body) => new("text/html; charset=utf-8", () => Encoding.UTF8.GetBytes($"""
        <!doctype html>
        <html dir="{(language is Language.persian or Language.Arabic ? "rtl" : "ltr")}">
        <title>Tolvaran</title>
        <style>{Style}</style>
        <main><h1>Tolvaran</h1>{body}</main>
        </html>
        """));
}
