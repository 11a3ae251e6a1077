using Quenbay.Engine.Hosting;

namespace Quenbay.Engine.Tests.Hosting;

public sealed class NativeHeapTests
{
    [Theory]
    [InlineData(0L, null, false, true)]
    [InlineData(12L, null, true, true)]
    [InlineData(1_000_029L, 1_000_000L, true, false)]
    [InlineData(1_000_030L, 1_000_000L, true, true)]
    [InlineData(1_000_599L, 1_000_000L, false, false)]
    [InlineData(1_000_600L, 1_000_000L, false, true)]
    public void The_heap_is_trimmed_soon_after_a_request_and_every_few_seconds_regardless(long pass, long? lastTrim, bool isWanted, bool isDue) =>
        Assert.Equal(isDue, NativeHeap.IsTrimDue(pass, lastTrim, isWanted));
}
