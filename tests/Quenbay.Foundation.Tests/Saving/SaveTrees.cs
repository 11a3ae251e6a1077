/*
 * Builds random trees of scalars, lists, arrays and string-keyed maps with CsCheck, and turns a
 * tree into text so that two can be compared. Values nests containers down to a given depth,
 * MapsOf turns any value generator into a map generator, and Box brings them all to one element
 * type.
 */
using CsCheck;

namespace Quenbay.Foundation.Tests.Saving;

/// <summary>Generates trees of every storable kind, and spells a tree out with its kinds for comparing.</summary>
internal static class SaveTrees
{
    // Few and short, so that texts repeat and the table of texts is used.
    private static readonly string[] Words = ["", "a", "b", "Level", "é", "𝄞", new string('x', 3000)];
    private static readonly Gen<string> Texts = Gen.Int[0, Words.Length - 1].Select(index => Words[index]);

    private static readonly Gen<object?> Scalars = Gen.OneOf(
        Gen.Const((object?)null), Box(Gen.Bool), Box(Gen.Byte), Box(Gen.SByte), Box(Gen.Char), Box(Gen.Short), Box(Gen.UShort),
        Box(Gen.Int), Box(Gen.UInt), Box(Gen.Long), Box(Gen.ULong), Box(Gen.Float), Box(Gen.Double), Box(Gen.Decimal), Box(Texts));

    public static readonly Gen<Dictionary<string, object?>> Maps = MapsOf(Values(depth: 3));

    /// <summary>
    /// The type name is part of the text, so an Int32 5 and an Int64 5, or a List and an array with
    /// equal items, come out different.
    /// </summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        Dictionary<string, object?> map => $"{{{string.Join(',', map.Select(entry => $"{entry.Key}:{Describe(entry.Value)}"))}}}",
        IReadOnlyList<object?> items => $"{value.GetType().Name}[{string.Join(',', items.Select(Describe))}]",
        _ => $"{value.GetType().Name} {value}",
    };

    private static Gen<object?> Values(int depth)
    {
        if (depth == 0)
        {
            return Scalars;
        }

        var inner = Values(depth - 1);
        return Gen.OneOf(Scalars, Box(inner.List[0, 4]), Box(inner.Array[0, 4]), Box(MapsOf(inner)));
    }

    /// <summary>
    /// Repeated keys are dropped first, since ToDictionary throws on a duplicate; five pairs may
    /// therefore give a smaller map.
    /// </summary>
    private static Gen<Dictionary<string, object?>> MapsOf(Gen<object?> values) =>
        Gen.Select(Texts, values).Array[0, 5].Select(entries => entries.DistinctBy(entry => entry.Item1).ToDictionary());

    /// <summary>
    /// Gen is invariant, so OneOf can mix kinds only once each generator yields object.
    /// </summary>
    private static Gen<object?> Box<T>(Gen<T> gen) => gen.Select(value => (object?)value);
}
