/*
 * Runs predicates and selectors over a dictionary by unpacking its entries for LINQ; WhereNonAlloc
 * is the one that changes the dictionary it is given.
 */
namespace Quenbay.Foundation.Collections;

/// <summary>Eager queries over a dictionary's keys and values, in its enumeration order.</summary>
public static class DictionaryExtensions
{
    public static int Count<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary, Func<TKey, TValue, bool> predicate) =>
        Enumerable.Count(dictionary, entry => predicate(entry.Key, entry.Value));

    public static bool Exists<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary, Func<TKey, TValue, bool> predicate) =>
        dictionary.Any(entry => predicate(entry.Key, entry.Value));

    /// <summary>
    /// Without a match the key of a default pair comes back, so with int keys a 0 means either no
    /// match or the key 0.
    /// </summary>
    public static TKey? FindKey<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dictionary,
        Func<KeyValuePair<TKey, TValue>, bool> predicate) => dictionary.FirstOrDefault(predicate).Key;

    public static List<TResult> Select<TKey, TValue, TResult>(
        this IReadOnlyDictionary<TKey, TValue> dictionary,
        Func<TKey, TValue, TResult> selector) => [.. Enumerable.Select(dictionary, entry => selector(entry.Key, entry.Value))];

    public static Dictionary<TKey, TValue> WhereNonAlloc<TKey, TValue>(
        this Dictionary<TKey, TValue> dictionary,
        Func<TKey, TValue, bool>? predicate)
        where TKey : notnull
    {
        if (predicate is not null)
        {
            // ToList finishes the query before the first removal, so a predicate that looks up
            // other entries still sees the full dictionary.
            dictionary.Where(entry => !predicate(entry.Key, entry.Value)).ToList().ForEach(entry => dictionary.Remove(entry.Key));
        }

        return dictionary;
    }
}
