/*
 * Checks the rule that decides whether a heap trim is due, from the current pass, the last trim,
 * the last smooth motion and whether a trim was requested.
 */
using Quenbay.Engine.Hosting;

namespace Quenbay.Engine.Tests.Hosting;

public sealed class NativeHeapTests
{
    /// <summary>
    /// The rows test each limit from both sides: 30 passes since the last trim when one is wanted,
    /// 600 when none is, and 16 since the last smooth motion. With no earlier trim, one is due at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(0L, null, null, false, true)]
    [InlineData(12L, null, null, true, true)]
    [InlineData(1_000_029L, 1_000_000L, null, true, false)]
    [InlineData(1_000_030L, 1_000_000L, null, true, true)]
    [InlineData(1_000_599L, 1_000_000L, null, false, false)]
    [InlineData(1_000_600L, 1_000_000L, null, false, true)]
    // Smooth motion holds back even a trim long due, until some frames after it has ended.
    [InlineData(1_000_600L, 1_000_000L, 1_000_600L, true, false)]
    [InlineData(1_000_615L, 1_000_000L, 1_000_600L, true, false)]
    [InlineData(1_000_616L, 1_000_000L, 1_000_600L, true, true)]
    [InlineData(1_000_616L, 1_000_000L, 1_000_600L, false, true)]
    public void The_heap_is_trimmed_soon_after_a_request_and_every_few_seconds_but_never_in_smooth_motion(
        long pass, long? lastTrim, long? lastMotion, bool isWanted, bool isDue) =>
        Assert.Equal(isDue, NativeHeap.IsTrimDue(pass, lastTrim, lastMotion, isWanted));
}
