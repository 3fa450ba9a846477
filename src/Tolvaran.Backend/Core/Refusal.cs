namespace Tolvaran.Backend.Core;

/// <summary>
/// Says no to a request and undoes its turn. The text is a key of <see cref="Texts"/>, shown in the asker's language.
/// </summary>
internal sealed class Refusal(string text, params object[] values) : Exception(text)
{
    public static Refusal Malformed => new("The request could not be understood");

    public static Refusal Unauthorized => new("Please sign in again") { Status = 401, Name = "unauthorized" };

    public static Refusal NotFound => new("This is not available") { Status = 404, Name = "not-found" };

    /// <summary>What the asker hears of a fault in the backend itself.</summary>
    public static Refusal Fault => new("Something went wrong") { Status = 500, Name = "server-error" };

    /// <summary>What the asker hears when the disk refuses the request's writes: it is full, read-only or fails.</summary>
    public static Refusal Unsaved =>
        new("This cannot be saved now. Please try again later") { Status = 503, Name = "unavailable" };

    /// <summary>The HTTP status. The socket API carries the text alone.</summary>
    public int Status { get; init; } = 400;

    public string Name { get; init; } = "refused";

    public static void If(bool condition, string text, params object[] values)
    {
        if (condition)
        {
            throw new Refusal(text, values);
        }
    }

    /// <summary>
    /// The answer to a request that ended with an exception. A disk that refuses writes is no fault of the request: it is
    /// noted and told in words. Anything else but a refusal is recorded as a fault.
    /// </summary>
    public static Refusal For(Exception exception, World world)
    {
        if (exception is Refusal refusal)
        {
            return refusal;
        }

        world.Report(exception);
        return Database.RefusalOf(exception) is null ? Fault : Unsaved;
    }

    public string In(Language language) => Texts.Get(Message, language, values);
}
