/*
 * Holds the JSON readers and writers to their separate behaviours on valid, sloppy and damaged
 * text. Json and JsonTool are run side by side on the same input, since they disagree on number
 * types, on leniency and on how failure shows. SaveTrees.Describe turns a decoded tree into text
 * that includes the type of each number, so an Int64 and a Double cannot pass for each other. The
 * last tests cover the typed and path lookups built over parsed text.
 */
using CsCheck;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Formats.JsonText;
using Quenbay.Foundation.Tests.Saving;

namespace Quenbay.Foundation.Tests.Formats;

public class JsonTests
{
    /// <summary>
    /// Valid text that mixes nesting, numbers, literals and escapes, so that one changed character
    /// can hit many different branches of a reader.
    /// </summary>
    private const string Sample = """{"a":[1,-2.5e3,true,null,{"b":"x\u00e9\n"}],"c":{}}""";

    [Theory]
    [InlineData("""{,"a":1 "b":2.5,,}rest""", "{a:Int64 1,b:Double 2.5}", "{a:Double 1,b:Double 2.5}")]
    [InlineData("[null,,false]", "List`1[null,Boolean False]", "List`1[null,Boolean False]")]
    [InlineData("""["\q\/\ud834\udd1e"]""", "List`1[String /𝄞]", "List`1[String /𝄞]")]
    [InlineData("5-", "Int64 -5", "Double -5")]
    [InlineData("12abc", "Int64 0", "Double 12")]
    [InlineData("\"open", "String open", null)]
    [InlineData("""{1a":2}""", "null", "{a:Double 2}")]
    [InlineData("{a:1}", "null", null)]
    [InlineData("""{"a" 1}""", "null", null)]
    [InlineData("""["\u00zz"]""", "null", null)]
    [InlineData("[1}", "null", null)]
    [InlineData("[1 ", "null", null)]
    public void Each_reader_keeps_its_own_rules(string json, string game, string? tool)
    {
        Assert.Equal(game, SaveTrees.Describe(Json.Deserialize(json)));
        var decoded = JsonTool.Decode(json, out var success);
        // Here null stands for a refusal by JsonTool, whereas the text "null" in the game column
        // is a described null result. So "12abc" gives 0 in one reader and 12 in the other, and
        // "[1}" gives null in one and a refusal in the other.
        Assert.Equal(tool, success ? SaveTrees.Describe(decoded) : null);
    }

    [Fact]
    public void Each_writer_keeps_its_own_dialect()
    {
        var tree = new Dictionary<string, object?> { ["t"] = "\"\\/\né", ["n"] = new object?[] { 1, 0.1, null, DayOfWeek.Monday } };

        Assert.Equal("""{"t":"\"\\/\u000a\u00e9","n":[1,0.1,null,"Monday"]}""", Json.Serialize(tree));
        Assert.Equal("""{"t":"\"\\/\n\u00e9", "n":[1, 0.1, null, 1]}""", JsonTool.Encode(tree));
        Assert.Null(JsonTool.Encode(new[] { new object() }));
    }

    /// <summary>
    /// One character is replaced and the text is then cut at any length, from nothing to the whole.
    /// Json.Deserialize may throw a FormatException, but JsonTool.Decode is called unguarded, so
    /// any exception from it fails the test.
    /// </summary>
    [Fact]
    public void Damaged_text_never_crashes_a_reader() =>
        Gen.Select(Gen.Int[0, Sample.Length - 1], Gen.Char["{}[],:\"\\u1 n"], Gen.Int[0, Sample.Length]).Sample(
            (place, unit, length) =>
            {
                var json = Sample.Remove(place, 1).Insert(place, unit.ToString())[..length];
                JsonTool.Decode(json);
                return Record.Exception(() => Json.Deserialize(json)) is null or FormatException;
            },
            iter: 5000);

    [Theory]
    [InlineData("[")]
    [InlineData("{\"a\":")]
    public void Endless_nesting_is_malformed(string opener)
    {
        // Recursion without a limit would overflow the stack at this depth, which .NET cannot
        // catch and which would end the whole test process.
        var json = string.Concat(Enumerable.Repeat(opener, 200_000));

        Assert.Null(Json.Deserialize(json));
        Assert.Null(JsonTool.Decode(json));
    }

    [Fact]
    public void Typed_lookups_widen_whole_numbers_but_never_narrow_fractions()
    {
        Assert.True(MiniJsonDictionary.TryParseJson("""{"whole":3,"half":2.5,"days":["monday","Bogus"]}""", out var json));

        Assert.Equal((3, 3.0), (json.GetValue("whole", 0), json.GetValue("whole", 0.0)));
        // Reading 2.5 as an int gives the fallback -1, not a truncated 2, while a decimal takes it
        // exactly.
        Assert.Equal((-1, 2.5m), (json.GetValue("half", -1), json.GetValue("half", 0m)));
        Assert.False(json.TryGetList<DayOfWeek>("days", out _, out var invalid));
        Assert.Equal("Bogus", invalid);
    }

    [Fact]
    public void Paths_reach_into_lists()
    {
        var json = new JsonHelper("""{"a":{"b":[1.9,"7",true,{"c":3}]}}""");

        // Fractions are cut, so 1.9 gives 1, and numeric text is parsed. The boolean and the
        // object become 0 and keep their places, so indexes still match the list.
        Assert.Equal([1, 7, 0, 0], json.GetIntArray("a.b")!);
        Assert.Equal("3", json.GetString("a.b[3].c", ""));
        Assert.Null(json.LocateProperty("a.b[x]"));
        Assert.Null(json.LocateProperty("a.missing[0]"));
    }
}
