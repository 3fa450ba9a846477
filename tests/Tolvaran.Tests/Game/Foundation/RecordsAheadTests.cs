using Tolvaran.Foundation;

namespace Tolvaran.Tests.Game.Foundation;

public sealed class RecordsAheadTests : HostTest
{
    /// <summary>
    /// Asked for again, with other records or alone, a type is not learnt twice; one that cannot be read back as asked is
    /// told, and its learning ends all the same.
    /// </summary>
    [Fact]
    public void A_type_is_learnt_once_whoever_asks_and_one_that_fails_ends_its_learning()
    {
        RecordsAhead.Forget();
        var counted = RecordsAhead.Of(() => new Counted(), typeof(Counted));
        var unreadable = RecordsAhead.Of(() => new List<Counted> { new() }, typeof(IComparable));

        Await(RecordsAhead.Learn(counted));
        Await(RecordsAhead.Learn(unreadable, counted));
        Await(RecordsAhead.Learn(counted, unreadable));

        // Once alone and once in the list.
        Assert.Equal(2, Counted.Written);
        Assert.Single(Logged, entry => entry.Message.StartsWith("Could not learn the record List`1 ahead"));
    }

    private sealed class Counted
    {
        private static int written;

        public static int Written => written;

        public int Value => Interlocked.Increment(ref written);
    }
}
