/*
 * Checks small helpers that the client builds on: lenient enum parsing, time limits on tasks, an
 * awaitable buffer, member copying and fixed text formats.
 */
using Newtonsoft.Json;
using VeskKit;
using VeskKit.Internal;
using VeskKit.Utils;

namespace Tolvaran.Tests.Game.Sdk;

public class HelperTests : SdkTest
{
    /// <summary>
    /// The object must be skipped as a whole, or the reader would lose its place and misread the 2
    /// after it, which is Tuesday by number.
    /// </summary>
    [Fact]
    public void AnUnreadableEnumerationFallsBackWithoutDerailingTheReader() =>
        Assert.Equal(
            [DayOfWeek.Monday, DayOfWeek.Friday, DayOfWeek.Friday, DayOfWeek.Tuesday],
            JsonConvert.DeserializeObject<DayOfWeek[]>(
                """["Monday","Someday",{"a":[1]},2]""", new SafeStringEnumConverter(DayOfWeek.Friday))!);

    [Fact]
    public void ATimeLimitIsToldFromACancellation()
    {
        var never = new TaskCompletionSource<int>().Task;
        var limited = never.WithTimeout(TimeSpan.FromSeconds(1));
        Elapse(1000);
        Assert.Throws<TimeoutException>(() => Await(limited));
        Assert.ThrowsAny<OperationCanceledException>(
            () => Await(never.WithTimeout(TimeSpan.FromSeconds(1), new(canceled: true))));
    }

    /// <summary>
    /// The consumer is waiting before Clear and the item arrives after it. The item must go to the
    /// next consumer and not be lost to the cancelled one.
    /// </summary>
    [Fact]
    public void ClearingABufferCancelsItsConsumerAndLeavesItUsable()
    {
        var buffer = new AsyncBuffer<int>();
        var waiting = buffer.DequeueAsync().AsTask();
        buffer.Clear();
        buffer.Enqueue(2);
        Assert.ThrowsAny<OperationCanceledException>(() => Await(waiting));
        Assert.Equal(2, Await(buffer.DequeueAsync().AsTask()));
    }

    [Fact]
    public void MembersAreCopiedWhereNameAndTypeAgree()
    {
        var target = new Target();
        // OtherType is an int here and a long in the target; no widening takes place, so it stays
        // 0. Extra has no counterpart and is ignored.
        Utils.CopyProperties(new { Same = 1, OtherType = 2, Extra = 3 }, target);
        // A tuple's Item1 is a public field. The target's starting value of -1 shows that 4 was
        // really written.
        Utils.CopyFields((4, "x"), target);
        Assert.Equal((1, 0L, 4), (target.Same, target.OtherType, target.Item1));
    }

    [Fact]
    public void TextsThatOthersRelyOn()
    {
        Assert.Equal("47DEQpj8HBSa+/TImW+5JCeuQeRkm5NMpJWZG3hSuFU=", Utils.HashSHA256(""));
        Assert.Equal(
            "Shop:item:diceprice:10",
            Utils.SerializeDictionaryForGameAnalytics(
                new Dictionary<string, object> { ["item"] = "dice", ["price"] = 10 }, "Shop"));
        // 500 letters make the check strong: if z could be drawn as often as the others, it would
        // be missing with a chance of only about 3 in a billion.
        Assert.Matches("^[a-y]{500}$", Config.GetRandomString(500));
    }

    private sealed class Target
    {
        public int Item1 = -1;

        public int Same { get; set; }

        public long OtherType { get; set; }
    }
}
