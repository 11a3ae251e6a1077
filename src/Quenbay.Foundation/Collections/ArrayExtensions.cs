/*
 * Lets calls on arrays be chained: the NonAlloc methods change and return the given array, while
 * Select, OrderBy and Shuffle fill a new one.
 */
namespace Quenbay.Foundation.Collections;

/// <summary>The eager collection operations whose result, for an array, is an array again.</summary>
public static class ArrayExtensions
{
    public static TResult[] Select<T, TResult>(this T[] array, Func<T, TResult> selector) => Array.ConvertAll(array, selector.Invoke);

    public static TResult[] ConvertAll<T, TResult>(this T[] array, Func<T, TResult> converter) => array.Select(converter);

    /// <summary>
    /// A null predicate returns the given array itself and not a copy, so writing to the result
    /// then changes the input.
    /// </summary>
    public static T[] Where<T>(this T[] array, Func<T, bool>? predicate) => predicate is null ? array : Array.FindAll(array, predicate.Invoke);

    public static T[] ForEach<T>(this T[] array, Action<T> action)
    {
        Array.ForEach(array, action);
        return array;
    }

    public static T[] OrderBy<T, TKey>(this T[] array, Func<T, TKey> keySelector) => [.. Enumerable.OrderBy(array, keySelector)];

    public static T[] OrderByNonAlloc<T, TKey>(this T[] array, Func<T, TKey> keySelector)
    {
        // Array.Sort is unstable, so items with equal keys may change places; OrderBy keeps their
        // order.
        Array.Sort(array, ListExtensions.By(keySelector, true));
        return array;
    }

    public static T[] Shuffle<T>(this T[] array, IRandomProvider? randomProvider = null) => array.ToArray().ShuffleNonAlloc(randomProvider);

    public static T[] ShuffleNonAlloc<T>(this T[] array, IRandomProvider? randomProvider = null)
    {
        RandomDraws.Shuffle(array.AsSpan(), randomProvider);
        return array;
    }
}
