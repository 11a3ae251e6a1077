/*
 * Removes, filters, sorts and shuffles inside the caller's own list, so whoever else holds that
 * list sees the change. The copying methods of IReadOnlyListExtensions build on these by passing a
 * fresh copy. The sorts turn key selectors into comparisons with By, link them with Then and run
 * them through Sorted.
 */
using System.Runtime.InteropServices;

namespace Quenbay.Foundation.Collections;

/// <summary>Operations that change a list in place; the <c>NonAlloc</c> ones return that same list, for chaining.</summary>
public static class ListExtensions
{
    /// <summary>
    /// An index out of range leaves the list as it is and returns the default, which is how PopLast
    /// copes with an empty list.
    /// </summary>
    public static T? Pop<T>(this List<T> list, int index)
    {
        if (index < 0 || index >= list.Count)
        {
            return default;
        }

        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    public static T? PopLast<T>(this List<T> list) => list.Pop(list.Count - 1);

    public static T? PopWeightedRandom<T>(this List<T> list, Func<T, float> weightSelector, IRandomProvider? randomProvider = null) =>
        list.Count == 0 ? default : list.Pop(RandomDraws.WeightedIndex(list, weightSelector, randomProvider));

    public static bool AddIfNotNull<T>(this List<T> list, T? element)
    {
        if (element is null)
        {
            return false;
        }

        list.Add(element);
        return true;
    }

    /// <summary>Keeps the items that satisfy the predicate, which sees them from last to first.</summary>
    public static List<T> WhereNonAlloc<T>(this List<T> list, Func<T, bool>? predicate)
    {
        // Going backwards, RemoveAt shifts only items that were already tested, so none is
        // skipped. A null predicate ends the loop at once and keeps everything.
        for (var i = list.Count - 1; predicate is not null && i >= 0; i--)
        {
            if (!predicate(list[i]))
            {
                list.RemoveAt(i);
            }
        }

        return list;
    }

    public static List<T> ExceptNonAlloc<T, TOther>(this List<T> first, IReadOnlyList<TOther> second, Func<T, TOther, bool> comparer)
    {
        first.RemoveAll(item => second.Any(other => comparer(item, other)));
        return first;
    }

    /// <summary>Keeps the first items; a negative amount drops that many from the end.</summary>
    public static List<T> TakeNonAlloc<T>(this List<T> list, int take)
    {
        // With five items, -2 keeps 3 and 9 keeps all 5, while -6 gives -1 and throws before
        // anything is removed.
        var kept = take < 0 ? list.Count + take : Math.Min(take, list.Count);
        ArgumentOutOfRangeException.ThrowIfNegative(kept, nameof(take));
        list.RemoveRange(kept, list.Count - kept);
        return list;
    }

    public static List<T> ConcatNonAlloc<T>(this List<T> first, IEnumerable<T> second)
    {
        first.AddRange(second);
        return first;
    }

    public static List<T> ShuffleNonAlloc<T>(this List<T> list, IRandomProvider? randomProvider = null)
    {
        // The span looks straight into the list's storage, so the swaps land in the list itself;
        // nothing may add or remove items until the shuffle is done.
        RandomDraws.Shuffle(CollectionsMarshal.AsSpan(list), randomProvider);
        return list;
    }

    public static List<T> OrderByNonAlloc<T, TKey>(this List<T> list, Func<T, TKey> keySelector) => Sorted(list, By(keySelector, true));

    public static List<T> OrderByDescendingNonAlloc<T, TKey>(this List<T> list, Func<T, TKey> keySelector) =>
        Sorted(list, By(keySelector, false));

    public static List<T> OrderByNonAlloc<T, TPrimaryKey, TSecondaryKey>(
        this List<T> list,
        Func<T, TPrimaryKey> primaryKeySelector,
        bool primaryKeyAscending,
        Func<T, TSecondaryKey> secondaryKeySelector,
        bool secondaryKeyAscending) =>
        Sorted(list, By(primaryKeySelector, primaryKeyAscending).Then(By(secondaryKeySelector, secondaryKeyAscending)));

    public static List<T> OrderByNonAlloc<T, TPrimaryKey, TSecondaryKey, TTertiaryKey>(
        this List<T> list,
        Func<T, TPrimaryKey> primaryKeySelector,
        bool primaryKeyAscending,
        Func<T, TSecondaryKey> secondaryKeySelector,
        bool secondaryKeyAscending,
        Func<T, TTertiaryKey> tertiaryKeySelector,
        bool tertiaryKeyAscending) =>
        Sorted(
            list,
            By(primaryKeySelector, primaryKeyAscending)
                .Then(By(secondaryKeySelector, secondaryKeyAscending))
                .Then(By(tertiaryKeySelector, tertiaryKeyAscending)));

    /// <summary>
    /// Descending order swaps the operands instead of negating the result, since negating
    /// int.MinValue overflows. The key is computed anew for each comparison, so the selector should
    /// be cheap and must give the same key throughout a sort.
    /// </summary>
    internal static Comparison<T> By<T, TKey>(Func<T, TKey> key, bool ascending) => ascending
        ? (left, right) => Comparer<TKey>.Default.Compare(key(left), key(right))
        : (left, right) => Comparer<TKey>.Default.Compare(key(right), key(left));

    /// <summary>
    /// The second comparison runs only on a tie in the first. The result is a comparison too, so a
    /// third key can be chained on.
    /// </summary>
    private static Comparison<T> Then<T>(this Comparison<T> first, Comparison<T> second) =>
        (left, right) => first(left, right) is var order and not 0 ? order : second(left, right);

    private static List<T> Sorted<T>(List<T> list, Comparison<T> comparison)
    {
        // List.Sort is unstable, so items that tie on all given keys may change places.
        list.Sort(comparison);
        return list;
    }
}
