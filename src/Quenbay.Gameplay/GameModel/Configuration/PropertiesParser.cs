/*
 * Converts balance text to the type a caller asks for, using the invariant culture for numbers and
 * dates. Parse is the centre: it tries the two parser tables, then enumerations, then pairs and
 * ranges, whose parts go back through Parse. Lists are first cut into items by SplitList, with a
 * separator that depends on the item type, and each item then goes through Parse. Bad text raises
 * exceptions, which the Try methods turn into a message.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>Turns the text of a balance value into a typed value, the same way whatever the player's culture.</summary>
public static class PropertiesParser
{
    private const char DefaultArraySeparator = ',';
    /// <summary>
    /// Must differ from the comma, which already occurs inside the items of such lists.
    /// </summary>
    private const char ObjectArraySeparator = '|';
    private const char KeyValuePairSeparator = ',';
    private const char RangeSeparator = '~';

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The lookup is by exact type, so int is found here but int? is not and ends as unsupported.
    /// Types listed here use commas between list items.
    /// </summary>
    private static readonly Dictionary<Type, Func<string, object>> PlainParsers = new()
    {
        [typeof(string)] = text => text,
        [typeof(bool)] = text => ParseBool(text),
        [typeof(int)] = text => ParseInt(text),
        [typeof(long)] = text => ParseLong(text),
        [typeof(double)] = text => ParseDouble(text),
        [typeof(float)] = text => ParseFloat(text),
        [typeof(decimal)] = text => ParseDecimal(text),
        [typeof(DateTime)] = text => ParseDateTime(text),
        [typeof(Color)] = text => ParseColor(text),
    };

    /// <summary>The types whose own text holds commas, so that their lists are separated by bars.</summary>
    private static readonly Dictionary<Type, Func<string, object>> ObjectParsers = new()
    {
        [typeof(Currencies)] = ParseCurrencies,
        [typeof(Currency)] = text => ParseCurrency(text),
        [typeof(BuildingQuery)] = ParseBuildingQuery,
    };

    /// <summary>
    /// The parsers return boxed values, so the table entry for a type must produce exactly that
    /// type or this cast fails.
    /// </summary>
    public static T Parse<T>(string valueString) => (T)Parse(typeof(T), valueString);

    public static object Parse(Type parseType, string valueString)
    {
        // Both lookups write to the same variable, and the second runs only when the first finds
        // nothing.
        if (PlainParsers.TryGetValue(parseType, out var parse) || ObjectParsers.TryGetValue(parseType, out parse))
        {
            return parse(valueString);
        }

        if (parseType.IsEnum)
        {
            // Case is ignored, so keys and names may differ in casing. Enum.Parse also accepts a
            // number, even one that no member has.
            return Enum.Parse(parseType, valueString, ignoreCase: true);
        }

        if (IsMadeFrom(parseType, typeof(KeyValuePair<,>)))
        {
            return ParsePair(parseType, valueString);
        }

        return IsMadeFrom(parseType, typeof(Range<>))
            ? ParseRange(parseType, valueString)
            : throw new NotSupportedException("Cannot parse property to type: " + parseType.GetFriendlyName());
    }

    /// <summary>
    /// The collection expression parses all items at once, so a bad item throws here and not later
    /// during enumeration. TryParseList needs this to catch the error.
    /// </summary>
    public static IReadOnlyList<T> ParseList<T>(string valueString) => [.. SplitList(typeof(T), valueString).Select(Parse<T>)];

    public static bool TryParse<T>(string valueString, out string? error, [MaybeNullWhen(false)] out T value) =>
        Try(Parse<T>, valueString, out error, out value);

    public static bool TryParseList<T>(string valueString, out string? error, [MaybeNullWhen(false)] out IReadOnlyList<T> value) =>
        Try(ParseList<T>, valueString, out error, out value);

    public static T ParseEnum<T>(string valueString)
        where T : struct, Enum => Parse<T>(valueString);

    /// <summary>
    /// Accepts true and false in any casing, but not 1 or 0.
    /// </summary>
    public static bool ParseBool(string valueString) => bool.Parse(valueString);

    public static int ParseInt(string valueString) => ParseNumber<int>(valueString);

    public static long ParseLong(string valueString) => ParseNumber<long>(valueString);

    public static float ParseFloat(string valueString) => ParseNumber<float>(valueString);

    public static double ParseDouble(string valueString) => ParseNumber<double>(valueString);

    public static decimal ParseDecimal(string valueString) => ParseNumber<decimal>(valueString);

    public static Currencies ParseCurrencies(string valueString) => Currencies.Parse(valueString);

    public static Currency ParseCurrency(string valueString) => Currency.Parse(valueString);

    public static BuildingQuery ParseBuildingQuery(string valueString) => BuildingQuery.Parse(valueString);

    /// <summary>
    /// A time without an offset is taken as UTC and one with an offset is converted, so 12:00+02:00
    /// becomes 10:00 UTC.
    /// </summary>
    public static DateTime ParseDateTime(string valueString) =>
        DateTime.Parse(valueString, Invariant, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    /// <summary>Reads <c>#RRGGBB</c> or <c>#RRGGBBAA</c>.</summary>
    public static Color ParseColor(string valueString)
    {
        // Six digits are padded with FF, which makes the colour opaque: #FF8000 is read as
        // FF8000FF. Null or any other length fails the pattern and throws as well.
        if (valueString is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, Invariant, out var rgba))
        {
            throw new FormatException($"'{valueString}' is not a valid HTML color string.");
        }

        return new Color(Channel(24), Channel(16), Channel(8), Channel(0));

        // Shifts the wanted byte to the bottom and lets the cast drop the rest: for FF8000FF a
        // shift of 16 leaves 80 in hexadecimal, 128, which gives about 0.502.
        float Channel(int shift) => (byte)(rgba >> shift) / 255f;
    }

    /// <summary>The trimmed texts of a list's items.</summary>
    internal static IEnumerable<string> SplitList(Type itemType, string valueString)
    {
        // The outermost brackets count and text outside them is ignored. "[]" gives no items,
        // whereas text without brackets is an error and not a list of one.
        var start = valueString.IndexOf('[');
        var end = valueString.LastIndexOf(']');
        if (start < 0 || end < start)
        {
            throw new FormatException("Unable to parse array: " + valueString);
        }

        // Empty entries are dropped before trimming, so "[1,,2]" has two items, but "[1, ,2]" has
        // three, the middle one an empty text.
        return Split(valueString[(start + 1)..end], GetListSeparator(itemType)).Select(item => item.Trim());
    }

    /// <summary>
    /// A pair contains a comma itself, so a list of pairs is written like "[a,1|b,2]". Ranges use a
    /// tilde inside and can keep the comma between items.
    /// </summary>
    private static char GetListSeparator(Type itemType) =>
        ObjectParsers.ContainsKey(itemType) || IsMadeFrom(itemType, typeof(KeyValuePair<,>)) ? ObjectArraySeparator : DefaultArraySeparator;

    private static T ParseNumber<T>(string text)
        where T : INumber<T>
    {
        // This style allows signs, a decimal point and thousands commas, but no exponent. Alone,
        // "1,000" is 1000; in a list the comma separates first, giving 1 and 0. An int accepts
        // "12.0" but not "12.5".
        var value = T.Parse(text, NumberStyles.Number, Invariant);
        // Matters for float and double, whose parsing can return infinity or NaN without throwing;
        // integers and decimals out of range have already thrown above.
        return T.IsFinite(value) ? value : throw new OverflowException($"'{text}' is not a finite number.");
    }

    /// <summary>
    /// Needs exactly two non-empty parts. They are not trimmed, so a string part keeps the space
    /// after the comma.
    /// </summary>
    private static object ParsePair(Type type, string text) =>
        Split(text, KeyValuePairSeparator) is [var key, var value] ? Construct(type, key, value) : throw CannotParse(type, text);

    /// <summary>
    /// A single value serves as both ends: "5" becomes 5 to 5, and "1~3" becomes 1 to 3.
    /// </summary>
    private static object ParseRange(Type type, string text) =>
        Split(text, RangeSeparator) is { Length: 1 or 2 } ends ? Construct(type, ends[0], ends[^1]) : throw CannotParse(type, text);

    /// <summary>
    /// The indexes cover both shapes: a pair has two type arguments, one for each part, while a
    /// range has one, which is both first and last. The type needs a public constructor that takes
    /// the two values in this order.
    /// </summary>
    private static object Construct(Type type, string first, string second) =>
        Activator.CreateInstance(type, Parse(type.GenericTypeArguments[0], first), Parse(type.GenericTypeArguments[^1], second))!;

    private static InvalidCastException CannotParse(Type type, string text) =>
        new($"Cannot parse '{text}' into a '{type.Name}' {string.Join(',', type.GenericTypeArguments.Select(argument => argument.Name))}");

    private static string[] Split(string text, char separator) => text.Split(separator, StringSplitOptions.RemoveEmptyEntries);

    private static bool IsMadeFrom(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Catches every exception type, so an unsupported T is reported through the error text just
    /// like malformed input. On success the error is null; on failure the value is the default.
    /// </summary>
    private static bool Try<T>(Func<string, T> parse, string text, out string? error, [MaybeNullWhen(false)] out T value)
    {
        try
        {
            (value, error) = (parse(text), null);
            return true;
        }
        catch (Exception exception)
        {
            (value, error) = (default, exception.Message);
            return false;
        }
    }
}
