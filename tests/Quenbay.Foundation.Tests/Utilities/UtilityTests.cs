using Quenbay.Foundation.Utilities;

namespace Quenbay.Foundation.Tests.Utilities;

public class UtilityTests
{
    [Theory]
    [InlineData("", 757602046)]
    [InlineData("abc", 477254105)]
    public void The_hash_matches_the_servers(string text, int hash) => Assert.Equal(hash, text.GetDeterministicHashCode());

    [Theory]
    [InlineData(2.345, RoundingMethod.Nearest, 2, 2.34)]
    [InlineData(2.341, RoundingMethod.Ceiling, 2, 2.35)]
    [InlineData(-2.1, RoundingMethod.Floor, -1, -3)]
    [InlineData(7.9, RoundingMethod.None, 0, 7.9)]
    public void Amounts_round_as_asked(decimal value, RoundingMethod method, int precision, decimal expected) =>
        Assert.Equal(expected, VorrUtilities.Round(value, method, precision));

    [Fact]
    public void Amounts_truncate_and_stop_at_the_limits() =>
        Assert.Equal([long.MaxValue, long.MinValue, -1], new[] { 1e25m, -1e25m, -1.9m }.Select(VorrUtilities.SafeCast));

    [Fact]
    public void Texts_parse_the_same_everywhere_or_give_the_default()
    {
        var texts = new Dictionary<string, string> { ["number"] = "1,234.5", ["flag"] = " TRUE " };

        Assert.Equal((1234.5, 1234.5m, 7), (texts.Get("number", 0.0), texts.Get("number", 0m), texts.Get("number", 7)));
        Assert.True(texts.Get("flag", false));
    }

    [Fact]
    public void Flags_are_contained_only_in_full()
    {
        Assert.Equal([FileAccess.Read, FileAccess.Write], FileAccess.ReadWrite.SplitFlags());
        Assert.False(FileAccess.Read.Contains(FileAccess.ReadWrite));
        Assert.False(FileShare.Read.Contains(FileShare.None));
    }
}
