/*
 * Stands between the web server and the world. A plain request has its payload read, is matched to
 * a route and is answered inside world.Run; whatever goes wrong on the way becomes a refusal in
 * the caller's language. A WebSocket is checked for a token, accepted, and tied to a room or an
 * event conversation that receives its texts until the link ends. Network reads and writes stay
 * outside the world's turns, so a slow client does not hold one up.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Tolvaran.Backend.Accounts;
using Tolvaran.Backend.Channels;
using Tolvaran.Backend.Rooms;
using VeskKit.Internal;

namespace Tolvaran.Backend.Hosting;

/// <summary>Turns each HTTP request into a turn of the world, and each WebSocket into a conversation with it.</summary>
internal sealed class WebFront(World world, CancellationToken stopping)
{
    public Task ServeAsync(HttpContext http) => http.WebSockets.IsWebSocketRequest ? ConverseAsync(http) : AnswerAsync(http);

    /// <summary>
    /// "Bearer abc" gives "abc". A missing header, another scheme or a lower-case "bearer" gives
    /// the empty string, which callers treat as no token.
    /// </summary>
    private static string BearerOf(HttpRequest request) =>
        request.Headers.Authorization.ToString().Split(' ', 2) is ["Bearer", var token] ? token.Trim() : "";

    /// <returns>The payload, and whether it is made of a form's or a query's fields.</returns>
    private static async Task<(JToken Data, bool IsFields)> ReadPayloadAsync(HttpRequest request)
    {
        string body;
        try
        {
            using var reader = new StreamReader(request.Body);
            body = await reader.ReadToEndAsync();
        }
        catch (IOException)
        {
            throw Refusal.Malformed;
        }

        // An empty body and a literal "null" both count as no body, so such a request is read from
        // its query instead.
        if (body is not ("" or "null") && !request.HasFormContentType)
        {
            return (Wire.Accept<JToken>(body), false);
        }

        // A repeated field is joined with commas: "a=1&a=2" becomes the single text "1,2". Values
        // stay strings, which is why the caller is told that they are fields.
        var fields = QueryHelpers.ParseQuery(request.HasFormContentType ? body : request.QueryString.Value);
        return (new JObject(fields.Select(field => new JProperty(field.Key, field.Value.ToString()))), true);
    }

    private static WebContent Json(object? value)
    {
        // Written out now and not in the delegate, because Answer calls this within the world's
        // turn while Bytes runs after it. Later changes to the world thus cannot slip into the
        // answer.
        var text = Wire.Write(value);
        return new WebContent("application/json; charset=utf-8", () => Encoding.UTF8.GetBytes(text));
    }

    private async Task AnswerAsync(HttpContext http)
    {
        var headers = http.Request.Headers;
        var language = Texts.LanguageOf(headers["X-Language"].FirstOrDefault() ?? headers["lang"].FirstOrDefault());
        (WebRoute Route, WebRequest Asked)? served = null;
        WebContent content;
        byte[] bytes;
        try
        {
            var payload = await ReadPayloadAsync(http.Request);
            // When no route fits, served stays null, so the refusal below goes out as JSON and not
            // as a route's own page.
            served = Fit(http.Request, language, payload) ?? throw Refusal.NotFound;
            content = world.Run(() => Answer(http.Request, served.Value.Route, served.Value.Asked));
            // Produced inside the try and before anything is sent, so a failure here can still
            // change the status code.
            bytes = content.Bytes();
        }
        catch (Exception e)
        {
            // The game's services read "code", "name" and "message"; the account service's clients "detail" and "message".
            var refusal = Refusal.For(e, world);
            http.Response.StatusCode = refusal.Status;
            // A route may bring its own page for refusals, which needs the request as it was read;
            // all others get the JSON form.
            content = served is ({ Refused: { } page }, var asked)
                ? page(asked, refusal)
                : Json(new { code = refusal.Status, name = refusal.Name, detail = refusal.Name, message = refusal.In(language) });
            bytes = content.Bytes();
        }

        http.Response.ContentType = content.MediaType;
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes);
    }

    /// <summary>The route that answers a request, and the request as it reads it, before knowing who asks.</summary>
    private (WebRoute, WebRequest)? Fit(HttpRequest request, Language language, (JToken Data, bool IsFields) payload)
    {
        // The first route that fits wins, so the order of registration matters where patterns
        // overlap.
        foreach (var route in world.Routes.Paths)
        {
            // Account routes answer only over HTTPS and all others only over HTTP, which keeps the
            // two ports apart although they share one pipeline.
            if (route.Method == request.Method
                && request.IsHttps == (route.Access == Access.AccountService)
                && route.Fit(request.Path.Value ?? "") is { } argument)
            {
                return (route, new WebRequest("", language, payload.Data, argument) { IsFields = payload.IsFields });
            }
        }

        return null;
    }

    private WebContent Answer(HttpRequest request, WebRoute route, WebRequest asked)
    {
        if (route.Access == Access.Player)
        {
            // Only player routes look at the token. On other routes UserId remains the empty
            // string that Fit gave it.
            asked = asked with { UserId = world.Get<Tokens>().Bearer(BearerOf(request)) ?? throw Refusal.Unauthorized };
        }

        var answer = route.Answer(asked);
        // A route may return finished content, such as a page; anything else is serialised as
        // JSON.
        return answer as WebContent ?? Json(answer);
    }

    private async Task ConverseAsync(HttpContext http)
    {
        // The rest of the path names the room: after the hub's path, "/abc" is trimmed to "abc"
        // before Admit gets it.
        var isRoom = http.Request.Path.StartsWithSegments(RoomHub.Path, out var roomPath);
        var token = BearerOf(http.Request);
        if (token == "" || !(isRoom || http.Request.Path == EventConversation.Path))
        {
            // A client that has no token yet must simply try again. Closing with "UNAUTHORIZED" would make it restart for ever.
            http.Response.StatusCode = token == "" ? StatusCodes.Status401Unauthorized : StatusCodes.Status404NotFound;
            return;
        }

        // An unknown token does not stop the handshake: the socket is accepted first, because the
        // close reason can only travel over an open one.
        var userId = world.Run(() => world.Get<Tokens>().Bearer(token));
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var link = new Link(socket, compressed: http.Request.Headers["Compressed"] == "true");
        IConversation? conversation = null;
        if (userId is null)
        {
            link.Close(CloseReason.Unauthorized);
        }
        else
        {
            world.RunUnattended(() => conversation = isRoom
                ? world.Get<RoomHub>().Admit(roomPath.ToString().Trim('/'), userId, link)
                : new EventConversation(world, userId, link));
        }

        // Also runs for a refused link, where conversation is null and incoming texts are dropped.
        await link.RunAsync(text => conversation?.Receive(text), stopping);
        world.RunUnattended(() => conversation?.End());
    }
}
