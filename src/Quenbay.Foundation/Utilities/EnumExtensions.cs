namespace Quenbay.Foundation.Utilities;

/// <summary>Tests and splits of flag enumerations.</summary>
public static class EnumExtensions
{
    /// <summary>Whether every flag of <paramref name="type"/> is set; the empty value is contained only in itself.</summary>
    public static bool Contains<T>(this T container, T type)
        where T : struct, Enum => IsEmpty(type) ? IsEmpty(container) : container.HasFlag(type);

    /// <summary>The single flags that are set, in ascending order.</summary>
    public static T[] SplitFlags<T>(this T value)
        where T : struct, Enum => Enum.GetValues<T>().Where(flag => uint.IsPow2((uint)Convert.ToInt64(flag)) && value.Contains(flag));

    /// <summary>The positions of the set flags among all the enumeration's values.</summary>
    public static int[] SplitFlagsForSelection<T>(this T value)
        where T : struct, Enum => value.SplitFlags().Select(flag => Array.IndexOf(Enum.GetValues<T>(), flag));

    private static bool IsEmpty<T>(T value)
        where T : struct, Enum => EqualityComparer<T>.Default.Equals(value, default);
}
