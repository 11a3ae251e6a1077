using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Quenbay.Foundation.Utilities;

/// <summary>General helpers for types, dates and identifiers.</summary>
public static partial class Extensions
{
    /// <summary>The type's short name with its type arguments spelt out, as in <c>List&lt;Int32&gt;</c>.</summary>
    public static string GetFriendlyName(this Type type) => type.IsGenericType
        ? $"{type.Name.Split('`')[0]}<{string.Join(',', type.GetGenericArguments().Select(GetFriendlyName))}>"
        : type.Name;

    public static DateTime SpecifyKind(this DateTime dateTime, DateTimeKind kind) => DateTime.SpecifyKind(dateTime, kind);

    public static string SpaceByCamelCase(this string source, string separator = " ") => string.Join(separator, WordBoundary.Split(source));

    public static TResult Invoke<T, TResult>(T value, Func<T, TResult> function) => function(value);

    [GeneratedRegex("(?<=[A-Z])(?=[A-Z][a-z]) | (?<=[^A-Z])(?=[A-Z]) | (?<=[A-Za-z])(?=[^A-Za-z])", RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex WordBoundary { get; }

    /// <summary>Unchecked conversions between a 32-bit enumeration and its number.</summary>
    public static class EnumExtensions
    {
        public static int ToInt<T>(T value)
            where T : struct, Enum => Unsafe.BitCast<T, int>(value);

        public static T ToEnum<T>(int value)
            where T : struct, Enum => Unsafe.BitCast<int, T>(value);

        /// <summary>Whether the two share any flag at all.</summary>
        public static bool Contains<T>(T values, T value)
            where T : struct, Enum => (ToInt(values) & ToInt(value)) != 0;
    }
}
