/*
 * Pins exact results of the shared helpers for hashing, rounding, casting, parsing, flags and
 * text. The tests keep no state between them, so a failing expectation points straight at the
 * helper it calls.
 */
using Quenbay.Foundation.Utilities;

namespace Quenbay.Foundation.Tests.Utilities;

public class UtilityTests
{
    [Theory]
    [InlineData("", 757602046)]
    [InlineData("abc", 477254105)]
    public void The_hash_matches_the_servers(string text, int hash) => Assert.Equal(hash, text.GetDeterministicHashCode());

    /// <summary>
    /// Attributes cannot hold decimals, so the amounts are written as doubles. The tie 2.345 goes
    /// to the even 2.34, and a precision of -1 still floors -2.1 to the whole number -3, not to
    /// tens.
    /// </summary>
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
        // The comma groups and the point is decimal whatever the machine's culture. As 1,234.5 is
        // no whole number, the int lookup gives its default, 7.
        var texts = new Dictionary<string, string> { ["number"] = "1,234.5", ["flag"] = " TRUE " };

        Assert.Equal((1234.5, 1234.5m, 7), (texts.Get("number", 0.0), texts.Get("number", 0m), texts.Get("number", 7)));
        Assert.True(texts.Get("flag", false));
    }

    [Fact]
    public void Flags_are_contained_only_in_full()
    {
        Assert.Equal([FileAccess.Read, FileAccess.Write], FileAccess.ReadWrite.SplitFlags());
        Assert.False(FileAccess.Read.Contains(FileAccess.ReadWrite));
        // A plain mask test would find the zero flag None in every value; Contains must not.
        Assert.False(FileShare.Read.Contains(FileShare.None));
    }

    [Fact]
    public void Texts_are_cased_cut_and_spaced_as_the_log_and_the_screens_expect()
    {
        // A lone capital stays as it is, while Abc loses its capital.
        Assert.Equal(("A", "A", "abc", "Abc"), ("a".ToFirstUpper(), "A".ToFirstLower(), "Abc".ToFirstLower(), "abc".ToFirstUpper()));
        Assert.Equal(["abc", "def", "g"], VorrUtilities.Split("abcdefg", 3));
        Assert.Equal("HUD Button 2 Name", "HUDButton2Name".SpaceByCamelCase(" "));
        Assert.Equal("Dictionary<String,List<Int32>>", typeof(Dictionary<string, List<int>>).GetFriendlyName());
    }

    [Fact]
    public void Whole_numbers_round_halves_to_even_and_the_plain_round_goes_by_the_remainder()
    {
        // The ties 2.5 and -2.5 go to the even 2 and -2; Round below takes 2.5 up to 3.
        Assert.Equal([2L, 4, -2], new[] { 2.5f, 3.5f, -2.5f }.Select(MathUtils.RoundToLong));
        Assert.Equal([3f, 2, -3], new[] { 2.5f, 2.4f, -2.7f }.Select(MathUtils.Round));
    }
}
