using System.Collections.Concurrent;
using Newtonsoft.Json.Serialization;

namespace Tolvaran.Tests.Game.Api;

/// <summary>
/// Notes each type that the JSON library learns through it, and whether on the thread that made it, the main one in a test.
/// Set it in <c>JsonConvert.DefaultSettings</c>; a <see cref="FacadeTest"/> puts the settings back.
/// </summary>
internal sealed class LearningResolver : DefaultContractResolver
{
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public ConcurrentBag<(bool OnMainThread, Type Type)> Learnt { get; } = [];

    protected override JsonContract CreateContract(Type objectType)
    {
        Learnt.Add((Environment.CurrentManagedThreadId == mainThread, objectType));
        return base.CreateContract(objectType);
    }
}
