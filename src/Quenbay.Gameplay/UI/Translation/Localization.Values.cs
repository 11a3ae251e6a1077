using System.Diagnostics.CodeAnalysis;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation.Values;

namespace Quenbay.Gameplay.UI.Translation;

public static partial class Localization
{
    public static readonly ILocalizedString EmptyLocalizedString = Literal("");
    public static readonly ILocalizedString LiteralWhiteSpace = Literal(" ");
    public static readonly ILocalizedString LiteralNewLineString = Literal("\n");
    public static readonly ILocalizedString LiteralDoubleNewLineString = Literal("\n\n");
    public static readonly ILocalizedString LiteralSemiColonString = Literal(":");
    public static readonly ILocalizedString LiteralSemiColonSpaceString = Literal(": ");

    /// <summary>True for null and for <see cref="EmptyLocalizedString"/> itself, but not for other values that translate to nothing.</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] ILocalizedString? value) => value is null || value == EmptyLocalizedString;

    public static ILocalizedString Key(string key) => new RawKeyString(key, RawKeyString.NoCount);

    /// <summary>Looks for <c>key$count</c>, then <c>key$n</c>, then the key alone.</summary>
    public static ILocalizedString PluralKey(string key, long count) => new RawKeyString(key, count);

    /// <summary>The plural form for a count, with the count filled in.</summary>
    public static ILocalizedString Counted(string key, long count) => Format(PluralKey(key, count), Integer(count));

    /// <summary>A count or multiplier with the language's own times sign, as "x3".</summary>
    public static ILocalizedString TimesX(decimal count) => Format(Key("times_x"), Integer(count));

    public static ILocalizedString Literal(string text) => new RawLiteralString(text);

    public static ILocalizedString Integer(int value) => new RawNumberString<int>(value, 0, true, "IntegerString");

    public static ILocalizedString Integer(long value) => new RawNumberString<long>(value, 0, true, "LongString");

    public static ILocalizedString Integer(decimal value) => Float(value, 0, true);

    public static ILocalizedString Float(decimal value, int decimals, bool showTrailingZeroes = false) =>
        new RawNumberString<decimal>(value, decimals, showTrailingZeroes, "DecimalString");

    public static ILocalizedString Float(float value, int decimals, bool showTrailingZeroes = false) =>
        new RawNumberString<float>(value, decimals, showTrailingZeroes, "FloatString");

    public static ILocalizedString Float(double value, int decimals, bool showTrailingZeroes = false) =>
        new RawNumberString<double>(value, decimals, showTrailingZeroes, "DoubleString");

    /// <summary>Two localised integers with a slash between them, as a bar shows how full it is.</summary>
    public static ILocalizedString Ratio(int value, int of) => new RatioString(value, of);

    public static ILocalizedString Percentage(int percent) => new RawPercentageString(percent, 0);

    public static ILocalizedString Percentage(float fraction, int decimals) => new RawPercentageString(fraction * 100, decimals);

    public static ILocalizedString Format(ILocalizedString format, params ILocalizedString[]? args) => new FormatString(format, args ?? []);

    public static ILocalizedString Format(string literal, params ILocalizedString[]? args) => Format(Literal(literal), args);

    public static ILocalizedString Concat(params ILocalizedString[]? args) => new LocalizedConcat(args ?? []);

    public static ILocalizedString Join(ILocalizedString? separator, params ILocalizedString[]? args) =>
        new LocalizedJoin(separator ?? EmptyLocalizedString, args ?? []);

    /// <summary>A negative start or length counts from the end.</summary>
    public static ILocalizedString Substring(ILocalizedString value, int startIndex, int? length = null) =>
        new LocalizedSubstring(value, startIndex, length);

    public static ILocalizedString Replace(ILocalizedString value, ILocalizedString oldValue, ILocalizedString newValue) =>
        new LocalizedReplace(value, oldValue, newValue);

    public static ILocalizedString Colored(ILocalizedString original, Color color) =>
        new StylizedString(original, StylizedString.ColorTag, "#" + color.ToHexRgb());

    public static ILocalizedString FontSize(ILocalizedString original, int size) =>
        new StylizedString(original, StylizedString.FontSizeTag, FormattableString.Invariant($"{size}"));

    public static ILocalizedString Bold(ILocalizedString original) => new StylizedString(original, StylizedString.BoldTag);

    public static ILocalizedString Italic(ILocalizedString original) => new StylizedString(original, StylizedString.ItalicTag);

    public static ILocalizedString ToUpper(ILocalizedString original) =>
        new RawCasedString(original, static (casing, text) => casing.ToUpper(text), "CapitalizedString");

    public static ILocalizedString ToLower(ILocalizedString original) =>
        new RawCasedString(original, static (casing, text) => casing.ToLower(text), "LowercasedString");

    public static ILocalizedString FirstCharToUpper(ILocalizedString original) =>
        new RawCasedString(original, static (casing, text) => text is "" ? "" : casing.ToUpper(text[0]) + text[1..], "FirstCharCapitalizedString");

    /// <summary>
    /// The same text, translated once for each culture that shows it: for a label that comes back with the same words again and
    /// again, which then finds its own text and neither makes a new string nor lays its letters out anew.
    /// </summary>
    public static ILocalizedString Cached(ILocalizedString original) => original as CachedString ?? new CachedString(original);

    public static ILocalizedString Date(DateTime dateTime) => new RawDateTimeString(dateTime, "d");

    public static ILocalizedString LongDateTime(DateTime dateTime) => new RawDateTimeString(dateTime, "dd MMM yyyy H:mm");

    public static ILocalizedString MonthYearDate(DateTime dateTime) =>
        new RawDateTimeString(dateTime, CurrentCulture.Info.TwoLetterISOLanguageName == ThaiTwoLetterISOIdentifier ? "MMM yyyy" : "MMMM yyyy");

    public static ILocalizedString MonthDay(DateTime dateTime) => new RawDateTimeString(dateTime, "dd MMM");

    public static ILocalizedString DayOfWeek(DayOfWeek dayOfWeek, bool plural = false) => new RawDayOfWeekString(dayOfWeek, plural);

    /// <summary>The largest unit only.</summary>
    public static ILocalizedString ShortTimeSpan(TimeSpan timeSpan) => new RawTimeSpanString(timeSpan, false, 1);

    /// <summary>The two largest units.</summary>
    public static ILocalizedString TimeSpan(TimeSpan timeSpan, bool hideSecondPartWhenZero = false) =>
        new RawTimeSpanString(timeSpan, hideSecondPartWhenZero, 2);

    /// <summary>Every unit from the largest down to seconds.</summary>
    public static ILocalizedString FullTimeSpan(TimeSpan timeSpan, bool hidePartWhenZero = false) =>
        new RawTimeSpanString(timeSpan, hidePartWhenZero, 4);
}
