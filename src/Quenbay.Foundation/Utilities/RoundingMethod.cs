namespace Quenbay.Foundation.Utilities;

/// <summary>How a scaled amount becomes a whole number; <see cref="Nearest"/> takes halves to the even neighbour.</summary>
public enum RoundingMethod
{
    Nearest = 0,
    Floor = 1,
    Ceiling = 2,
    None = 3,
}
