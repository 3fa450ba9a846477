using Tolvaran.Foundation;

namespace VeskKit.Models;

/// <summary>
/// The one error of every backend call. Negative codes mean "no usable answer", 100 is a local check, and 400 and above are
/// refusals. The message is fit to show to the player.
/// </summary>
public class ApiException(int statusCode, string? name, string? message) : Exception(message ?? "")
{
    public ApiException(string? name, string? message)
        : this(400, name, message)
    {
    }

    public static ApiException UnknownError => new(-1, "unknown-error", Localize.Get("Something went wrong"));

    public static ApiException NoResponse => new(-2, "no-response", Localize.Get("No response from server"));

    public static ApiException Unauthorized => new(401, "unauthorized", Localize.Get("Unauthorized"));

    public int StatusCode { get; set; } = statusCode;

    public string? Name { get; set; } = name;

    public static ApiException CreateLocalError(string message) => new(100, "local-error", message);

    public ApiError GetApiError() => new() { code = StatusCode, name = Name, message = Message };

    public override string ToString() => Message;
}

/// <summary>The backend's error body.</summary>
public struct ApiError
{
    public int code;
    public string? name;
    public string? message;

    public readonly ApiException GetException() => new(code, name, message);

    public readonly string ToDetailedString() => $"{code} - {name} - {message}";
}
