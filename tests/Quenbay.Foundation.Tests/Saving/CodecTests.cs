/*
 * Fixes the binary save format byte by byte and checks that damaged saves fail with known
 * exceptions. Trees go through SaveWriter to bytes, or through Storage to base64 text, and come
 * back through SaveGameSerialization, whose root must be a dictionary. Examples and length tests
 * guard the exact layout that stored saves depend on, while generated trees check the round trip.
 * Other tests bound memory use and nesting depth, since a few wrong bytes can claim huge sizes.
 */
using CsCheck;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Saving.Codec;
using Quenbay.Foundation.Saving.Packages;

namespace Quenbay.Foundation.Tests.Saving;

public class CodecTests
{
    /// <summary>
    /// Each value starts with a one-byte tag, and multi-byte numbers put the high byte first. In
    /// the first example 7B 02 opens a map of two entries, 24 01 61 is the new text "a", 69
    /// 00000001 is the int 1, and 23 00 refers back to text 0 instead of writing "a" again.
    /// </summary>
    public static TheoryData<object?, string> Examples => new()
    {
        { new Dictionary<string, object?> { ["a"] = 1, ["b"] = "a" }, "7B0224016169000000012401622300" },
        { new Dictionary<string, object?>(), "7B00" },
        { new List<object?> { "", "", null, true }, "5B04240023006E31" },
        { new[] { "𝄞" }, "5D012404F09D849E" },
        { 1.5f, "663FC00000" },
        { 1.5, "643FF8000000000000" },
        { -1, "69FFFFFFFF" },
        { (sbyte)-1, "62FF" },
        { 'A', "630041" },
        { -1.5m, "610000000F000000000000000080010000" },
    };

    [Theory]
    [MemberData(nameof(Examples))]
    public void Values_are_written_byte_for_byte(object? value, string hex) => Assert.Equal(hex, Convert.ToHexString(SaveWriter.Encode(value)));

    // An autosave writes every number of the game: one heap object for each would be garbage in proportion to the save.
    [Fact]
    public void Writing_numbers_and_texts_makes_no_garbage_of_its_own()
    {
        var tree = Enumerable.Range(0, 10_000).Select(number => new Dictionary<string, object?>
        {
            ["count"] = number,
            ["time"] = (long)number,
            ["share"] = number / 3.0,
            ["name"] = $"name {number}",
        }).Cast<object?>().ToList();
        var table = new Dictionary<string, uint>();
        // The first pass takes the one-off costs, such as JIT compilation and the growth of the
        // table, so that the measured pass shows only what writing itself allocates.
        new SaveWriter(Stream.Null, table).SerializeObject(tree);

        var before = GC.GetAllocatedBytesForCurrentThread();
        new SaveWriter(Stream.Null, table).SerializeObject(tree);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
    }

    /// <summary>
    /// Seven bits go into each byte, lowest first, and the high bit says that more follow. 300 is 2
    /// * 128 + 44, so it becomes AC (44 with the high bit set) and then 02.
    /// </summary>
    [Theory]
    [InlineData(127, "7F")]
    [InlineData(128, "8001")]
    [InlineData(300, "AC02")]
    [InlineData(16384, "808001")]
    [InlineData(uint.MaxValue, "FFFFFFFF0F")]
    public void Lengths_take_the_fewest_bytes(uint length, string hex)
    {
        var stream = new MemoryStream();
        new SaveWriter(stream).WriteLength(length);

        Assert.Equal(hex, Convert.ToHexString(stream.ToArray()));
        Assert.Equal(length, new SaveReader(new MemoryStream(stream.ToArray())).ReadLength());
    }

    [Fact]
    public void The_text_form_is_base64_of_the_same_bytes() =>
        Assert.Equal("ewIkAWFpAAAAASQBYiMA", Storage.DictToString(new() { ["a"] = 1, ["b"] = "a" }));

    [Fact]
    public void Any_tree_comes_back_with_its_kinds() => SaveTrees.Maps.Sample(
        tree => Assert.Equal(SaveTrees.Describe(tree), SaveTrees.Describe(Storage.StringToDict(Storage.DictToString(tree)))),
        iter: 500);

    /// <summary>
    /// The third and fourth cases claim enormous lengths with little or nothing behind them and
    /// must report the end of the stream. In the fifth the length is still unfinished after five
    /// bytes, the most a uint can need. A list is readable, but not as the root.
    /// </summary>
    [Theory]
    [InlineData("", "Unexpected end of stream.")]
    [InlineData("7B01", "Unexpected end of stream.")]
    [InlineData("5DFFFFFFFF07", "Unexpected end of stream.")]
    [InlineData("24FFFFFFFF0F41", "Unexpected end of stream.")]
    [InlineData("248080808080", "Invalid length.")]
    [InlineData("2300", "String table index out of bounds.")]
    [InlineData("41", "Unknown type (A) encountered.")]
    [InlineData("5B00", "Stream doesn't start with root dictionary.")]
    public void Damage_is_named(string hex, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Read(Convert.FromHexString(hex))).Message);

    [Fact]
    public void Truncated_and_flipped_bytes_fail_cleanly_and_cheaply() =>
        Gen.Select(SaveTrees.Maps, Gen.Int[0, 1_000_000], Gen.Int[0, 7]).Sample(
            (tree, place, bit) =>
            {
                var bytes = SaveWriter.Encode(tree);
                var before = GC.GetAllocatedBytesForCurrentThread();
                // The remainder is always below the length, so at least one byte is missing and
                // the read has to fail.
                Assert.Throws<FormatException>(() => Read(bytes[..(place % bytes.Length)]));

                bytes[place % bytes.Length] ^= (byte)(1 << bit);
                var error = Record.Exception(() => Read(bytes));

                // A flipped bit may still give a readable save, for instance with another number
                // in it, so having no error is accepted as well.
                Assert.True(error is null or FormatException or ArgumentException or InvalidCastException, error?.ToString());
                // The limit covers both reads, so a damaged length cannot make the reader reserve
                // memory for data that is not there.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2_000_000);
            },
            iter: 2000);

    [Fact]
    public void Endless_nesting_fails_instead_of_overflowing_the_stack()
    {
        Assert.Throws<FormatException>(() => Read(Convert.FromHexString(string.Concat(Enumerable.Repeat("5B01", 200_000)))));

        var cycle = new List<object?>();
        // A list that contains itself has no end, so the writer must stop at some depth; a stack
        // overflow could not be caught.
        cycle.Add(cycle);
        Assert.Throws<CaughtException>(() => SaveWriter.Encode(cycle));
    }

    [Fact]
    public void An_unstorable_value_is_named_once()
    {
        var error = Assert.Throws<CaughtException>(() => SaveWriter.Encode(new List<object?> { new List<object?> { DayOfWeek.Monday } }));

        // The value sits two lists deep, yet the message names its own type and the
        // FormatException lies directly beneath, so the outer lists do not wrap the error again.
        Assert.Equal("SerializeObject exception of object of type System.DayOfWeek", error.Message);
        Assert.IsType<FormatException>(error.InnerException);
    }

    private static Dictionary<string, object?> Read(byte[] bytes) => SaveGameSerialization.Deserialize(new MemoryStream(bytes));
}
