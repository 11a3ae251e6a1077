namespace Quenbay.Foundation.Collections;

/// <summary>A closed interval: both ends are part of it.</summary>
public readonly record struct Range<T>(T Minimum, T Maximum)
    where T : IComparable<T>
{
    public bool IsValid() => Minimum.CompareTo(Maximum) <= 0;

    public bool ContainsValue(T value) => Minimum.CompareTo(value) <= 0 && value.CompareTo(Maximum) <= 0;

    public bool ContainsRange(Range<T> range) => range.IsValid() && ContainsValue(range.Minimum) && ContainsValue(range.Maximum);

    public bool IsInsideRange(Range<T> range) => range.ContainsRange(this);

    /// <summary>Whether the range holds a single value.</summary>
    public bool AreEqual() => EqualityComparer<T>.Default.Equals(Minimum, Maximum);

    public override string ToString() => $"[{Minimum} ~ {Maximum}]";
}
