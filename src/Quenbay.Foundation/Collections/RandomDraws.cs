/*
 * Both methods use the engine's provider when none is given. Shuffle permutes a span in place by
 * swaps from the end, and WeightedIndex turns weights into an index by a running sum.
 */
namespace Quenbay.Foundation.Collections;

/// <summary>The shuffle and the weighted draw that every kind of collection shares.</summary>
internal static class RandomDraws
{
    public static void Shuffle<T>(Span<T> items, IRandomProvider? randomProvider)
    {
        randomProvider ??= EngineRandomProvider.Instance;
        for (var last = items.Length - 1; last > 0; last--)
        {
            var other = randomProvider.Range(0, last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }

    public static int WeightedIndex<T>(IReadOnlyList<T> list, Func<T, float> weightSelector, IRandomProvider? randomProvider)
    {
        var draw = (randomProvider ?? EngineRandomProvider.Instance).Range(0f, list.Sum(weightSelector));
        var running = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            running += weightSelector(list[i]);
            // With weights 1 and 3 and a draw of 2.5 the sums run 1, 4, so index 1 is returned.
            if (draw < running)
            {
                return i;
            }
        }

        // Reached when no sum exceeds the draw, as rounding can cause; an empty list gives -1.
        return list.Count - 1;
    }
}
