/*
 * Keeps weighted entries in a list and leaves random order and choice to helpers that are handed
 * each entry's weight. An item added twice stays two entries, so the lookups differ: GetWeight
 * reads the first match, GetOdds the last, and RemoveAll drops them all.
 */
namespace Quenbay.Foundation.Collections;

/// <summary>An ordered list of weighted entries, in which an item may occur more than once.</summary>
public sealed class WeightedList<T> : IReadOnlyWeightedList<T>
{
    private const float SmallestWeight = 8 * float.Epsilon;

    /// <summary>
    /// Not readonly, because Shuffle replaces the list instead of reordering it.
    /// </summary>
    private List<Entry> _weightedList = [];

    public int Count => _weightedList.Count;

    public T this[int index] => _weightedList[index].Item;

    /// <summary>Appends an entry, unless its weight is zero.</summary>
    public void Add(T item, float weight)
    {
        if (item is null)
        {
            throw new ArgumentException("item cannot be null", nameof(item));
        }

        if (MathF.Abs(weight) >= SmallestWeight)
        {
            _weightedList.Add(new Entry(item, weight));
        }
    }

    public void Clear() => _weightedList.Clear();

    public void RemoveAll(T item) => _weightedList.RemoveAll(entry => entry.Holds(item));

    public bool Contains(T item) => _weightedList.Exists(entry => entry.Holds(item));

    public void Shuffle() => _weightedList = _weightedList.WeightedShuffle(entry => entry.Weight);

    public List<TResult> Select<TResult>(Func<T, TResult> selector) => _weightedList.ConvertAll(entry => selector(entry.Item));

    public T? PickRandom() => _weightedList.PickWeightedRandom(entry => entry.Weight).Item;

    public List<T> GetAllKeys() => Select(item => item);

    /// <summary>
    /// Entry is a struct, so a missing item finds the default entry and reads as weight 0.
    /// </summary>
    public float GetWeight(T key) => _weightedList.Find(entry => entry.Holds(key)).Weight;

    public float GetOdds(T key)
    {
        var index = _weightedList.FindLastIndex(entry => entry.Holds(key));
        // For A:1, B:2, A:3 the last A counts, so the result is 3 / 6 = 0.5.
        return index < 0 ? 0f : _weightedList[index].Weight / _weightedList.Sum(entry => entry.Weight);
    }

    private readonly record struct Entry(T Item, float Weight)
    {
        public bool Holds(T item) => EqualityComparer<T>.Default.Equals(Item, item);
    }
}
