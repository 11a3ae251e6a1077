namespace Quenbay.Foundation.Collections;

/// <summary>Items with weights, for weighted random picks.</summary>
public interface IReadOnlyWeightedList<T>
{
    int Count { get; }

    T this[int index] { get; }

    bool Contains(T item);

    /// <summary>Reorders the entries by weighted draws without replacement.</summary>
    void Shuffle();

    List<TResult> Select<TResult>(Func<T, TResult> selector);

    T? PickRandom();

    List<T> GetAllKeys();

    /// <summary>The weight of the item's first entry, or 0.</summary>
    float GetWeight(T key);

    /// <summary>The share of the total weight that the item's last entry has, or 0.</summary>
    float GetOdds(T key);
}
