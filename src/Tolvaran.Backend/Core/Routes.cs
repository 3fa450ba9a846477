namespace Tolvaran.Backend.Core;

internal enum Access
{
    /// <summary>Needs a valid bearer token.</summary>
    Player,
    Anyone,

    /// <summary>Needs no token, but is served only over HTTPS, because credentials travel in the body.</summary>
    AccountService,
}

/// <param name="Refused">For a page that a browser shows: the page that tells a refusal, in place of the error's JSON.</param>
internal sealed record WebRoute(
    string Method, string Path, Access Access, Func<WebRequest, object?> Answer, Func<WebRequest, Refusal, WebContent>? Refused)
{
    /// <summary>What stands for the "*" in a path that fits (empty when the route has none); null for any other path.</summary>
    public string? Fit(string path)
    {
        path = path.TrimEnd('/');
        if (Path.Split('*') is not [var before, var after])
        {
            return path == Path ? "" : null;
        }

        var fits = path.Length > before.Length + after.Length
            && path.StartsWith(before, StringComparison.Ordinal)
            && path.EndsWith(after, StringComparison.Ordinal);
        return fits ? path[before.Length..^after.Length] : null;
    }
}

/// <summary>
/// Who answers what. A handler runs as one turn, returns the answer's record and says no by throwing a <see cref="Refusal"/>.
/// </summary>
internal sealed class Routes
{
    private readonly Dictionary<MethodType, Func<Request, object?>> operations = [];
    private readonly List<WebRoute> paths = [];

    public IReadOnlyDictionary<MethodType, Func<Request, object?>> Operations => operations;

    public IReadOnlyList<WebRoute> Paths => paths;

    public void On(MethodType operation, Func<Request, object?> answer) => operations.Add(operation, answer);

    /// <summary>For an operation whose answer carries no data.</summary>
    public void On(MethodType operation, Action<Request> act) => On(operation, request =>
    {
        act(request);
        return null;
    });

    public void Get(
        string path, Access access, Func<WebRequest, object?> answer, Func<WebRequest, Refusal, WebContent>? refused = null) =>
        paths.Add(new("GET", path, access, answer, refused));

    public void Post(
        string path, Access access, Func<WebRequest, object?> answer, Func<WebRequest, Refusal, WebContent>? refused = null) =>
        paths.Add(new("POST", path, access, answer, refused));
}
