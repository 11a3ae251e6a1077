namespace Quenbay.Foundation.Collections;

/// <summary>One key and value of an asset collection.</summary>
public abstract class SerializableDictionary<TKey, TValue>(TKey key, TValue value)
{
    public TKey Key { get; } = key;

    public TValue Value { get; } = value;
}
