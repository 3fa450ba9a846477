using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using ULog;

namespace VeskKit.Internal;

/// <summary>The SDK's own helpers.</summary>
public static class Utils
{
    private static readonly HttpClient httpClient = new(new SocketsHttpHandler { Proxy = Endpoints.Proxy });
    private static readonly ULogger logger = LogManager.GetLogger(typeof(Utils));

    /// <inheritdoc cref="Tolvaran.Foundation.Utils.WaitUntil"/>
    public static Task WaitUntil(Func<bool> condition, int frequency, int timeout) =>
        Tolvaran.Foundation.Utils.WaitUntil(condition, frequency, timeout);

    /// <summary>Fails with a <see cref="TimeoutException"/> when the task takes longer, and leaves the task running.</summary>
    public static async Task WithTimeout(this Task task, TimeSpan timeout, CancellationToken ct = default)
    {
        ct.ThrowIfCancellationRequested();
        await task.WaitAsync(timeout, Clock.Provider, ct).ConfigureAwait(false);
    }

    public static async Task<T> WithTimeout<T>(this Task<T> task, TimeSpan timeout, CancellationToken ct = default)
    {
        await WithTimeout((Task)task, timeout, ct).ConfigureAwait(false);
        return await task.ConfigureAwait(false);
    }

    /// <summary>Removes the entry only while the key still holds that value.</summary>
    public static bool TryRemove<TK, TV>(ConcurrentDictionary<TK, TV> dictionary, TK key, TV value)
        where TK : notnull
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        return dictionary.TryRemove(KeyValuePair.Create(key, value));
    }

    public static Dictionary<TK, TV> GetSnapshot<TK, TV>(ConcurrentDictionary<TK, TV> dictionary)
        where TK : notnull => dictionary.ToArray().ToDictionary();

    /// <summary>The picture at the address, or null when it cannot be had.</summary>
    public static async Task<Sprite?> LoadRemoteImageAsync(string url)
    {
        try
        {
            return Sprite.Decode(await httpClient.GetByteArrayAsync(url), "remoteImage")
                ?? throw new InvalidDataException($"{url} is not a picture.");
        }
        catch (Exception error)
        {
            logger.Warning(error);
            return null;
        }
    }

    /// <summary>Copies each public property to the target's property of the same name and type, where it has one.</summary>
    public static void CopyProperties(object source, object target)
    {
        var partners = target.GetType().GetProperties();
        foreach (var from in source.GetType().GetProperties())
            partners.FirstOrDefault(to => to.Name == from.Name && to.PropertyType == from.PropertyType)
                ?.SetValue(target, from.GetValue(source));
    }

    public static void CopyFields(object source, object target)
    {
        var partners = target.GetType().GetFields();
        foreach (var from in source.GetType().GetFields())
            partners.FirstOrDefault(to => to.Name == from.Name && to.FieldType == from.FieldType)
                ?.SetValue(target, from.GetValue(source));
    }

    public static string HashSHA256(string text) => Convert.ToBase64String(SHA256.HashData(GetUTF8Bytes(text)));

    public static byte[] GetUTF8Bytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string GetUTF8String(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>"Shop" with item = dice and price = 10 gives "Shop:item:diceprice:10".</summary>
    public static string SerializeDictionaryForGameAnalytics<T>(IEnumerable<KeyValuePair<string, T>> input, string tagName) =>
        $"{tagName}:{string.Concat(input.Select(entry => $"{entry.Key}:{entry.Value}"))}";

    /// <summary>
    /// The JSON reader turns a time with an offset into local time; a server's time without a zone is UTC already.
    /// </summary>
    internal static DateTime AsUtc(DateTime time) => time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time;
}
