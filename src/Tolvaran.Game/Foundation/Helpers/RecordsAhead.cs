using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Tolvaran.Foundation;

/// <summary>
/// Teaches the JSON library the types of records ahead of the frame that first writes or reads them, which would otherwise
/// spend most of its time learning them. Each type is learnt once in a process, whoever asks for it, on a thread of its own
/// and from a blank made there, so that nothing that the main thread holds is read there.
/// </summary>
internal static class RecordsAhead
{
    private static readonly ConcurrentDictionary<Type, Task> Begun = new();

    /// <summary>A record to learn: how a blank of it is made, and the types that it is read back as.</summary>
    public sealed record Record(Type Type, Func<object> Blank, Type[] ReadAs);

    /// <param name="blank">Makes a blank record. Its lists should hold a blank each, so that their items are learnt too.</param>
    /// <param name="readAs">The types that it is read back as; none where the frame only writes it.</param>
    public static Record Of<T>(Func<T> blank, params Type[] readAs) where T : notnull =>
        new(typeof(T), () => blank(), readAs);

    /// <summary>Begins learning, in their order, those of the records whose types nobody has asked for before.</summary>
    /// <returns>The learning of all of them, begun here or before.</returns>
    public static Task Learn(params Record[] records)
    {
        var learnt = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var fresh = records.Where(record => Begun.TryAdd(record.Type, learnt.Task)).ToList();
        if (fresh.Count > 0)
        {
            WorkAhead.OnOwnThread(() =>
            {
                try
                {
                    fresh.ForEach(LearnOne);
                }
                finally
                {
                    learnt.SetResult();
                }
            });
        }

        return Task.WhenAll(records.Select(record => Begun.GetValueOrDefault(record.Type, Task.CompletedTask)));
    }

    /// <summary>Lets every type be learnt again, as in a new process.</summary>
    internal static void Forget() => Begun.Clear();

    private static void LearnOne(Record record)
    {
        try
        {
            var json = JsonConvert.SerializeObject(record.Blank());
            foreach (var type in record.ReadAs)
                JsonConvert.DeserializeObject(json, type);
        }
        catch (JsonException error)
        {
            Log.Warning($"Could not learn the record {record.Type.Name} ahead: {error.Message}");
        }
    }
}
