using System.Collections;

namespace Quenbay.Foundation.Collections;

/// <summary>Eager operations over lists of mixed types.</summary>
public static class IListExtensions
{
    public static List<TResult> OfType<TResult>(this IList list) => [.. Enumerable.OfType<TResult>(list)];
}
