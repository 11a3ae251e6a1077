/*
 * Holds an amount of one named currency as an immutable value, with its arithmetic, its text form
 * and its saved form. The factories and the CurrencyType constructor turn an enum member into a
 * name, and only that name and the value are kept, so names outside the enum, such as paint
 * colours, work too. Operators on two currencies first check that the names match, then go through
 * the overloads that take a long, which end in Add or Subtract. The storage constructor and
 * Serialize are a pair and share the same keys.
 */
using System.Globalization;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.GameModel.Economy;

/// <summary>An amount of one named currency. Arithmetic stops at the ends of the 64-bit range and never wraps.</summary>
public readonly record struct Currency(string Name, long Value) : IStorable
{
    public const string InvalidName = "Invalid";
    internal const string EmptyText = "empty";

    private const string NameKey = "Name";
    private const string ValueKey = "Value";

    /// <summary>
    /// Parse returns this for empty text. A default Currency is not equal to it, because its Name
    /// is null rather than "Invalid", so test IsValid, which is false for both.
    /// </summary>
    public static readonly Currency Invalid = new(InvalidName, 0);

    public Currency(CurrencyType type, long value)
        : this(type.ToCurrencyString(), value)
    {
    }

    /// <summary>
    /// A missing name becomes InvalidName and a missing value 0, so an empty node loads as a
    /// currency equal to Invalid.
    /// </summary>
    public Currency(StorageDictionary storage)
        : this(storage.Get(NameKey, InvalidName), storage.Get(ValueKey, 0L))
    {
    }

    public bool IsValid => !string.IsNullOrEmpty(Name) && Name != InvalidName;

    public static Currency GoldCurrency(long value) => new(CurrencyType.Gold, value);

    public static Currency CashCurrency(long value) => new(CurrencyType.Cash, value);

    public static Currency XPCurrency(long value) => new(CurrencyType.XP, value);

    public static Currency SilverOreCurrency(long value) => new(CurrencyType.SilverOre, value);

    public static Currency GoldOreCurrency(long value) => new(CurrencyType.GoldOre, value);

    public static Currency DiamondOreCurrency(long value) => new(CurrencyType.DiamondOre, value);

    public static Currency SilverNuggetCurrency(long value) => new(CurrencyType.SilverNugget, value);

    public static Currency GoldNuggetCurrency(long value) => new(CurrencyType.GoldNugget, value);

    public static Currency DiamondNuggetCurrency(long value) => new(CurrencyType.DiamondNugget, value);

    public static Currency SilverKeyCurrency(long value) => new(CurrencyType.SilverKey, value);

    public static Currency GoldKeyCurrency(long value) => new(CurrencyType.GoldKey, value);

    public static Currency DiamondKeyCurrency(long value) => new(CurrencyType.DiamondKey, value);

    public static Currency TokenCurrency(long value) => new(CurrencyType.Token, value);

    public static Currency PresentCurrency(long value) => new(CurrencyType.Present, value);

    public static Currency TicketCurrency(long value) => new(CurrencyType.Ticket, value);

    public static Currency WonderPointCurrency(long value) => new(CurrencyType.WonderPoint, value);

    /// <summary>
    /// The name is kept as given. ToCurrencyType maps it to PaintBucket only when it starts with
    /// CurrencyTypeExtensions.DyePrefix, as "dye_red" does.
    /// </summary>
    public static Currency PaintColorCurrency(string colorName, long value) => new(colorName, value);

    /// <summary>
    /// Subtracting from zero lets the result saturate: negating long.MinValue gives long.MaxValue,
    /// where a plain minus would overflow.
    /// </summary>
    public static Currency operator -(Currency currency) => currency with { Value = Subtract(0, currency.Value) };

    public static Currency operator +(Currency left, long right) => left with { Value = Add(left.Value, right) };

    public static Currency operator -(Currency left, long right) => left with { Value = Subtract(left.Value, right) };

    /// <summary>
    /// Throws ArgumentException when the names differ, so gold can't be added to cash by accident.
    /// </summary>
    public static Currency operator +(Currency left, Currency right) => left + ValueOfSameCurrency(left, right);

    public static Currency operator -(Currency left, Currency right) => left - ValueOfSameCurrency(left, right);

    public static Currency operator *(Currency left, decimal factor) =>
        left with { Value = Multiply(left.Value, factor, RoundingMethod.Nearest) };

    public static Currency operator /(Currency left, decimal divisor) => left with { Value = Divide(left.Value, divisor) };

    /// <summary>
    /// The product is computed in decimal and rounded to a whole number before the cast, so 10 *
    /// 0.26 gives 3 with Nearest rounding.
    /// </summary>
    public static long Multiply(long value, decimal factor, RoundingMethod rounding) =>
        VorrUtilities.SafeCast(VorrUtilities.Round(value * factor, rounding, 0));

    /// <summary>
    /// Rounds with Floor, so 7 / 2 gives 3: splitting an amount doesn't hand out more than it held.
    /// A zero divisor throws DivideByZeroException.
    /// </summary>
    public static long Divide(long value, decimal divisor) =>
        VorrUtilities.SafeCast(VorrUtilities.Round(value / divisor, RoundingMethod.Floor, 0));

    /// <summary>Reads the balance form <c>Gold,25</c>.</summary>
    public static Currency Parse(string currencyString)
    {
        if (currencyString is null or "" or EmptyText)
        {
            return Invalid;
        }

        // Exactly one comma is allowed: "Gold" and "Gold,1,000" both throw. The name is neither
        // trimmed nor checked against CurrencyType.
        if (currencyString.Split(',') is not [var name, var amount])
        {
            throw new FormatException("currencyString does not contain two entries.");
        }

        // The invariant culture keeps the result independent of the player's locale. A sign and
        // surrounding spaces are accepted, while an amount outside the 64-bit range throws like
        // any other unreadable text.
        return long.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? new Currency(name, value)
            : throw new FormatException(amount + " could not be parsed to long.");
    }

    public bool IsMatchingName(string? name) => Name == name;

    public bool IsMatchingName(Currency other) => Name == other.Name;

    /// <summary>
    /// Compares with the member's own name, so "dye_red" doesn't match PaintBucket here although
    /// ToCurrencyType maps it there.
    /// </summary>
    public bool IsMatchingName(CurrencyType type) => Name == type.ToCurrencyString();

    public CurrencyType ToCurrencyType() => Name.ToCurrencyType();

    /// <summary>This currency, raised to at least <paramref name="minValue"/>.</summary>
    public Currency MaxValue(long minValue) => this with { Value = Math.Max(Value, minValue) };

    /// <summary>This currency, lowered to at most <paramref name="maxValue"/>.</summary>
    public Currency MinValue(long maxValue) => this with { Value = Math.Min(Value, maxValue) };

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.SetOrRemove(NameKey, Name);
        storage.Set(ValueKey, Value);
        return storage;
    }

    /// <summary>
    /// Writes "Gold:25" with a colon, which Parse rejects because it expects a comma.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name}:{Value}");

    /// <summary>
    /// The 128-bit sum of two longs is exact, and the conversion back clamps it: long.MaxValue + 1
    /// stays long.MaxValue.
    /// </summary>
    internal static long Add(long left, long right) => long.CreateSaturating((Int128)left + right);

    internal static long Subtract(long left, long right) => long.CreateSaturating((Int128)left - right);

    private static long ValueOfSameCurrency(Currency left, Currency right) =>
        left.IsMatchingName(right)
            ? right.Value
            : throw new ArgumentException($"Left Currency's name '{left.Name}' doesn't match right currency's name '{right.Name}'.");
}
