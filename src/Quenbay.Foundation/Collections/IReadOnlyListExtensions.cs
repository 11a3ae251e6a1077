/*
 * Searches, sums, sorts and draws from indexable lists while leaving the order and content of the
 * input alone. Predicate searches from the front share IndexWhere, sums share Total, and Max, Min
 * and MinElement share Extreme. Where a result is a list it is a new one, in several cases made by
 * copying the input with ToList and running the NonAlloc counterpart from ListExtensions on the
 * copy.
 */
using System.Numerics;

namespace Quenbay.Foundation.Collections;

/// <summary>Eager queries over lists and arrays that answer a default instead of failing on empty input.</summary>
/// <remarks>
/// A read-only list is a closer match than a sequence, so on any list or array these are chosen over LINQ's methods of the same name.
/// That is also why the keys carry no constraint: a key that missed it would silently fall through to LINQ.
/// </remarks>
public static class IReadOnlyListExtensions
{
    /// <summary>
    /// Looks for the first item that fails; an empty list has none, so the answer is true.
    /// </summary>
    public static bool All<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) => IndexWhere(list, predicate, false) < 0;

    public static bool Any<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) => list.FindIndex(predicate) >= 0;

    public static bool Exists<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) => list.Any(predicate);

    public static bool Contains<T>(this IReadOnlyList<T> list, T value) => list.IndexOf(value) >= 0;

    public static int IndexOf<T>(this IReadOnlyList<T> list, T element)
    {
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], element))
            {
                return i;
            }
        }

        return -1;
    }

    public static int FindIndex<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) => IndexWhere(list, predicate, true);

    public static int Count<T>(this IReadOnlyList<T> list, Func<T, bool> predicate)
    {
        var matches = 0;
        for (int i = 0, count = list.Count; i < count; i++)
        {
            matches += predicate(list[i]) ? 1 : 0;
        }

        return matches;
    }

    public static T? First<T>(this IReadOnlyList<T> list) => list.GetElementClamped(0);

    /// <summary>
    /// The default also stands for no match, so for value types use FindIndex when a found 0 must
    /// be told from a miss.
    /// </summary>
    public static T? First<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) =>
        list.FindIndex(predicate) is var index and >= 0 ? list[index] : default;

    public static T? Find<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) => list.First(predicate);

    /// <summary>
    /// On an empty list this passes -1, which GetElementClamped answers with the default before it
    /// clamps.
    /// </summary>
    public static T? Last<T>(this IReadOnlyList<T> list) => list.GetElementClamped(list.Count - 1);

    public static T? Last<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) => list.LastOrDefault(predicate);

    /// <summary>
    /// With four items, index -3 gives the first and index 9 the last. The empty case has to come
    /// first, as Math.Clamp throws when its upper bound is -1.
    /// </summary>
    public static T? GetElementClamped<T>(this IReadOnlyList<T> list, int index) =>
        list.Count == 0 ? default : list[Math.Clamp(index, 0, list.Count - 1)];

    /// <summary>
    /// An empty list gives the default key, such as 0 for int, where LINQ would throw for a value
    /// type.
    /// </summary>
    public static TResult? Max<T, TResult>(this IReadOnlyList<T> list, Func<T, TResult> selector) => Extreme(list, selector, 1).Key;

    public static TResult? Min<T, TResult>(this IReadOnlyList<T> list, Func<T, TResult> selector) => Extreme(list, selector, -1).Key;

    /// <summary>
    /// Of several items with the same smallest key, the first is returned.
    /// </summary>
    public static T? MinElement<T, TResult>(this IReadOnlyList<T> list, Func<T, TResult> selector) => Extreme(list, selector, -1).Item;

    public static List<TResult> Select<T, TResult>(this IReadOnlyList<T> list, Func<T, TResult> selector) =>
        [.. Enumerable.Select(list, selector)];

    public static List<TResult> ConvertAll<T, TResult>(this IReadOnlyList<T> list, Func<T, TResult> converter) => list.Select(converter);

    /// <summary>
    /// Only null is dropped: a selector that returns a plain int keeps its zeros.
    /// </summary>
    public static List<TResult> SelectIfNotNull<T, TResult>(this IReadOnlyList<T> list, Func<T, TResult?> selector)
    {
        var result = new List<TResult>();
        list.ForEach(item => result.AddIfNotNull(selector(item)));
        return result;
    }

    public static List<TResult> SelectMany<T, TResult>(this IReadOnlyList<T> list, Func<T, IEnumerable<TResult>> selector) =>
        [.. Enumerable.SelectMany(list, selector)];

    /// <summary>
    /// A null predicate keeps everything but still gives a copy. The predicate runs from last to
    /// first here, while FindAll runs it from first to last, which matters if it has side effects.
    /// </summary>
    public static List<T> Where<T>(this IReadOnlyList<T> list, Func<T, bool>? predicate) => list.ToList().WhereNonAlloc(predicate);

    public static List<T> FindAll<T>(this IReadOnlyList<T> list, Func<T, bool> predicate) => [.. Enumerable.Where(list, predicate)];

    /// <summary>
    /// Unlike LINQ's Except, duplicates within the first list survive when nothing in the second
    /// matches them.
    /// </summary>
    public static List<T> Except<T, TOther>(this IReadOnlyList<T> first, IReadOnlyList<TOther> second, Func<T, TOther, bool> comparer) =>
        first.ToList().ExceptNonAlloc(second, comparer);

    /// <summary>
    /// A zero or negative amount skips nothing, and one beyond the count gives an empty list.
    /// </summary>
    public static List<T> Skip<T>(this IReadOnlyList<T> list, int skip) => [.. Enumerable.Skip(list, skip)];

    /// <summary>The first items; a negative amount takes all but that many at the end.</summary>
    public static List<T> Take<T>(this IReadOnlyList<T> list, int take) => list.ToList().TakeNonAlloc(take);

    public static List<T> Concat<T>(this IReadOnlyList<T> first, IEnumerable<T> second) => [.. first, .. second];

    public static IReadOnlyList<T> ForEach<T>(this IReadOnlyList<T> list, Action<T> action)
    {
        // The count is read once, so items that the action appends are not visited, and removing
        // items can push the index out of range.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            action(list[i]);
        }

        return list;
    }

    /// <summary>The sum, wrapping round on overflow.</summary>
    public static int Sum<T>(this IReadOnlyList<T> list, Func<T, int> selector) => Total(list, selector);

    public static long Sum<T>(this IReadOnlyList<T> list, Func<T, long> selector) => Total(list, selector);

    public static float Sum<T>(this IReadOnlyList<T> list, Func<T, float> selector) => Total(list, selector);

    public static float Sum(this IReadOnlyList<float> list) => Total(list, static item => item);

    /// <summary>
    /// A stable sort: items with equal keys keep their order. The overload with two keys sorts with
    /// List.Sort, which does not promise that.
    /// </summary>
    public static List<T> OrderBy<T, TKey>(this IReadOnlyList<T> list, Func<T, TKey> keySelector) =>
        [.. Enumerable.OrderBy(list, keySelector)];

    public static List<T> OrderBy<T, TPrimaryKey, TSecondaryKey>(
        this IReadOnlyList<T> list,
        Func<T, TPrimaryKey> primaryKeySelector,
        bool primaryKeyAscending,
        Func<T, TSecondaryKey> secondaryKeySelector,
        bool secondaryKeyAscending) =>
        list.ToList().OrderByNonAlloc(primaryKeySelector, primaryKeyAscending, secondaryKeySelector, secondaryKeyAscending);

    public static List<T> OrderByDescending<T, TKey>(this IReadOnlyList<T> list, Func<T, TKey> keySelector) =>
        [.. Enumerable.OrderByDescending(list, keySelector)];

    /// <summary>
    /// The upper bound is exclusive, so Range(0, Count) reaches the last index but not Count
    /// itself.
    /// </summary>
    public static T? PickRandom<T>(this IReadOnlyList<T> list, IRandomProvider? randomProvider = null) =>
        list.Count == 0 ? default : list[(randomProvider ?? EngineRandomProvider.Instance).Range(0, list.Count)];

    public static List<T> Shuffle<T>(this IReadOnlyList<T> list, IRandomProvider? randomProvider = null) =>
        list.ToList().ShuffleNonAlloc(randomProvider);

    public static T? PickWeightedRandom<T>(this IReadOnlyList<T> list, Func<T, float> weightSelector, IRandomProvider? randomProvider = null) =>
        list.Count == 0 ? default : list[RandomDraws.WeightedIndex(list, weightSelector, randomProvider)];

    public static List<T> WeightedShuffle<T>(this IReadOnlyList<T> list, Func<T, float> weightSelector, IRandomProvider? randomProvider = null)
    {
        var remaining = list.ToList();
        var result = new List<T>(remaining.Count);
        // Each draw takes its item out of the copy, so later draws choose among the rest and the
        // loop ends once the copy is empty.
        while (remaining.Count > 0)
        {
            result.Add(remaining.PopWeightedRandom(weightSelector, randomProvider)!);
        }

        return result;
    }

    /// <summary>
    /// Finds the first item for which the predicate gives the wanted answer, or -1. For 2, 4, 5 and
    /// a test for even numbers, asking for false gives index 2, so All is false.
    /// </summary>
    private static int IndexWhere<T>(IReadOnlyList<T> list, Func<T, bool> predicate, bool answer)
    {
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (predicate(list[i]) == answer)
            {
                return i;
            }
        }

        return -1;
    }

    private static TNumber Total<T, TNumber>(IReadOnlyList<T> list, Func<T, TNumber> selector)
        where TNumber : INumber<TNumber>
    {
        // Starting from zero makes the sum of an empty list 0. Floats are added in single
        // precision, so adding 1 to 16777216 leaves it unchanged.
        var total = TNumber.Zero;
        for (int i = 0, count = list.Count; i < count; i++)
        {
            total += selector(list[i]);
        }

        return total;
    }

    private static (T? Item, TKey? Key) Extreme<T, TKey>(IReadOnlyList<T> list, Func<T, TKey> selector, int direction)
    {
        (T? Item, TKey? Key) best = default;
        for (int i = 0, count = list.Count; i < count; i++)
        {
            var key = selector(list[i]);
            // The first item is taken unconditionally, as the default key 0 would otherwise beat
            // keys such as -5 and -2 in Max. Sign reduces the comparer's result to -1, 0 or 1 to
            // match the direction; a tie gives 0 and keeps the earlier item.
            if (i == 0 || Math.Sign(Comparer<TKey>.Default.Compare(key, best.Key)) == direction)
            {
                best = (list[i], key);
            }
        }

        return best;
    }
}
