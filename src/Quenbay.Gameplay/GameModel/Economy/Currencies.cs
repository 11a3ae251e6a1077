/*
 * Maps currency names to amounts and offers arithmetic, comparison and filtering over whole sets.
 * SetValue, Remove and ProcessCurrencies' callback can change a set in place, while the operators
 * and filters leave their operands alone and build results through Map, Keep or a copy. An absent
 * currency reads as 0 throughout, so only Contains, KeyCount and enumeration tell it from an entry
 * that holds 0. Enumeration goes by index, which lets callers edit the set while walking it.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.GameModel.Economy;

/// <summary>Amounts of several currencies, kept in the order in which their names were first set.</summary>
public sealed partial class Currencies : IStorable, IEquatable<Currencies>, IEnumerable<Currency>
{
    private readonly OrderedDictionary<string, long> _currencies = [];

    public Currencies()
    {
    }

    /// <summary>
    /// Copies the entries, so later changes to either set do not show in the other.
    /// </summary>
    public Currencies(Currencies other)
        : this(other._currencies)
    {
    }

    public Currencies(string currency, long value) => SetValue(currency, value);

    /// <summary>Repeated names add up.</summary>
    public Currencies(params ReadOnlySpan<Currency> currencies)
    {
        foreach (var currency in currencies)
        {
            Increase(currency);
        }
    }

    public Currencies(IReadOnlyDictionary<string, long> currencies) => _currencies = new(currencies);

    public Currencies(StorageDictionary storage)
    {
        foreach (var (name, value) in storage.InternalDictionary)
        {
            // The unboxing is strict: a boxed int is refused as well, which is why Serialize must
            // go on storing long values.
            SetValue(name, value as long? ?? throw new InvalidCastException($"The saved amount of '{name}' is not an Int64."));
        }
    }

    /// <summary>The number of entries, those that hold 0 included.</summary>
    public int KeyCount => _currencies.Count;

    public long SumValues
    {
        get
        {
            var sum = 0L;
            foreach (var currency in this)
            {
                // Uses the same Currency.Add as Increase and SumValuesOfTypes, so totals follow
                // one rule for adding.
                sum = Currency.Add(sum, currency.Value);
            }

            return sum;
        }
    }

    public Currency this[int index] => GetCurrency(index);

    [return: NotNullIfNotNull(nameof(left))]
    [return: NotNullIfNotNull(nameof(right))]
    public static Currencies? operator +(Currencies? left, Currencies? right)
    {
        // With one side null the other operand itself is returned, not a copy, so changing the
        // result in place would change that operand too.
        if (left is null || right is null)
        {
            return left ?? right;
        }

        // Starting from a copy of left keeps its order; names found only in right follow at the
        // end.
        var sum = new Currencies(left);
        foreach (var currency in right)
        {
            sum.Increase(currency);
        }

        return sum;
    }

    public static Currencies operator +(Currencies? left, Currency right) => left + new Currencies(right);

    /// <summary>
    /// A null left gives the negated right, and a null right gives left itself. Nothing stops at 0,
    /// so amounts can turn negative.
    /// </summary>
    [return: NotNullIfNotNull(nameof(left))]
    [return: NotNullIfNotNull(nameof(right))]
    public static Currencies? operator -(Currencies? left, Currencies? right) => left + -right;

    public static Currencies operator -(Currencies? left, Currency right) => left + -right;

    [return: NotNullIfNotNull(nameof(currencies))]
    public static Currencies? operator -(Currencies? currencies) => currencies?.Map(currency => -currency);

    [return: NotNullIfNotNull(nameof(currencies))]
    public static Currencies? operator *(Currencies? currencies, decimal factor) => currencies?.Map(currency => currency * factor);

    [return: NotNullIfNotNull(nameof(currencies))]
    public static Currencies? operator *(decimal factor, Currencies? currencies) => currencies * factor;

    [return: NotNullIfNotNull(nameof(currencies))]
    public static Currencies? operator /(Currencies? currencies, decimal divisor) => currencies?.Map(currency => currency / divisor);

    /// <summary>
    /// A null left makes the conditional call yield null, and then only a null right is equal.
    /// </summary>
    public static bool operator ==(Currencies? left, Currencies? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(Currencies? left, Currencies? right) => !(left == right);

    /// <summary>
    /// Null and unknown names give 0. Cap relies on this: a currency missing from the limits is
    /// capped at 0, while a negative amount there takes the unknown branch.
    /// </summary>
    public long GetValue(string? currency) => currency is not null && _currencies.TryGetValue(currency, out var value) ? value : 0;

    public long GetValue(CurrencyType type) => GetValue(type.ToCurrencyString());

    /// <summary>
    /// Uses only the name of the argument and ignores its amount.
    /// </summary>
    public long GetValue(Currency currency) => GetValue(currency.Name);

    public void SetValue(string currency, long value)
    {
        if (string.IsNullOrEmpty(currency))
        {
            throw new ArgumentException("Currency can't be null or empty.", nameof(currency));
        }

        // Overwriting keeps the entry's position; an entry that was removed and set again goes to
        // the end.
        _currencies[currency] = value;
    }

    public Currency GetCurrency(int index)
    {
        // An index out of range gives Currency.Invalid instead of throwing, and the indexer and
        // GetCurrencyAtFirstIndex share this, so an empty set has an invalid first currency.
        if (index < 0 || index >= KeyCount)
        {
            return Currency.Invalid;
        }

        var (name, value) = _currencies.GetAt(index);
        return new Currency(name, value);
    }

    public Currency GetCurrency(string currency) => new(currency, GetValue(currency));

    public Currency GetCurrencyAtFirstIndex() => GetCurrency(0);

    /// <summary>
    /// The action may change this set. Entries it adds are visited too, but removing the current
    /// entry moves the next one into its place, and that one is then skipped.
    /// </summary>
    public void ProcessCurrencies(Action<Currency> action)
    {
        foreach (var currency in this)
        {
            action(currency);
        }
    }

    public void Remove(string currency) => _currencies.Remove(currency);

    public void Remove(CurrencyType type) => Remove(type.ToCurrencyString());

    /// <summary>True when every amount is 0.</summary>
    public bool IsEmpty() => !HasAmount(static value => value != 0);

    public bool Contains(string? currency) => currency is not null && _currencies.ContainsKey(currency);

    public bool Contains(CurrencyType type) => Contains(type.ToCurrencyString());

    public bool Contains(Currency currency) => Contains(currency.Name);

    public bool ContainsPositive(string currency) => GetValue(currency) > 0;

    public bool ContainsPositive(CurrencyType type) => GetValue(type) > 0;

    public bool ContainsNegative() => HasAmount(static value => value < 0);

    public bool ContainsInvalid() => Contains(Currency.InvalidName);

    /// <summary>
    /// A name passed twice is counted twice, and an unknown one adds 0.
    /// </summary>
    public long SumValuesOfTypes(params IEnumerable<string> currencies) => currencies.Select(GetValue).Aggregate(0L, Currency.Add);

    public Currencies WithoutNegativeOrZero() => Keep(static currency => currency.Value > 0);

    public Currencies WithoutEmpty() => Keep(static currency => currency.Value != 0);

    /// <summary>What this set lacks to cover <paramref name="required"/>.</summary>
    public Currencies MissingCurrencies(Currencies required) => required.Map(MissingCurrency).WithoutNegativeOrZero();

    /// <summary>What this set lacks to cover <paramref name="required"/>; 0 or less when it is covered.</summary>
    public Currency MissingCurrency(Currency required) => required - GetValue(required);

    /// <summary>Limits <paramref name="input"/> to this set's amounts. A negative amount here stands for an unknown limit.</summary>
    public Currencies Cap(Currencies input, bool capUnknownWithZero) => input.Map(currency => GetValue(currency) switch
    {
        >= 0 and var cap => currency.MinValue(cap),
        _ => capUnknownWithZero ? currency with { Value = 0 } : currency,
    });

    /// <summary>A copy without the given currencies.</summary>
    public Currencies Filter(params IEnumerable<string> currencies) => Keep(currency => !currencies.Contains(currency.Name));

    /// <summary>A copy of only the given currencies, in their order.</summary>
    public Currencies InverseFilter(params IEnumerable<string> currencies)
    {
        var result = new Currencies();
        foreach (var currency in currencies.Where(Contains))
        {
            // Add throws ArgumentException on a repeated key, so the given names must be distinct
            // among those this set holds. Names it lacks were filtered out above, and entries that
            // hold 0 are kept.
            result._currencies.Add(currency, GetValue(currency));
        }

        return result;
    }

    /// <summary>Scales one entry. Gives this very set when it has no such entry.</summary>
    public Currencies Multiply(string currency, decimal factor) =>
        Contains(currency) ? Map(entry => entry.IsMatchingName(currency) ? entry * factor : entry) : this;

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        foreach (var (name, value) in this)
        {
            storage.Set(name, value);
        }

        return storage;
    }

    /// <summary>Order and entries that hold 0 make no difference.</summary>
    public bool Equals(Currencies? other) => other is not null && IsMatchedBy(other) && other.IsMatchedBy(this);

    public override bool Equals(object? obj) => Equals(obj as Currencies);

    /// <summary>
    /// Has to agree with Equals: entries of 0 are left out and XOR ignores order. The hash follows
    /// the amounts, so a set must not change while it is a key in a hash table.
    /// </summary>
    public override int GetHashCode() => WithoutEmpty().Aggregate(0, (hash, currency) => hash ^ currency.GetHashCode());

    /// <summary>
    /// Returns the struct itself, so a foreach over a Currencies does not box it; LINQ goes through
    /// the interface and does.
    /// </summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Currency> IEnumerable<Currency>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// An absent name starts from 0, and a negative amount lowers the entry.
    /// </summary>
    private void Increase(Currency currency) => SetValue(currency.Name, Currency.Add(GetValue(currency), currency.Value));

    private bool HasAmount(Func<long, bool> predicate)
    {
        foreach (var currency in this)
        {
            if (predicate(currency.Value))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Checks one direction only, so Equals calls it both ways: {Gold 5} is matched by {Gold 5,
    /// Cash 1}, but not the reverse, where Cash reads 0 against 1.
    /// </summary>
    private bool IsMatchedBy(Currencies other)
    {
        foreach (var currency in this)
        {
            if (other.GetValue(currency) != currency.Value)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Builds the result with the adding constructor, so entries that change gives the same name
    /// would merge. Entries that become 0 stay.
    /// </summary>
    private Currencies Map(Func<Currency, Currency> change) => new([.. this.Select(change)]);

    private Currencies Keep(Func<Currency, bool> predicate) => new([.. this.Where(predicate)]);

    /// <summary>Walks the entries by position without allocating; the set may change meanwhile.</summary>
    public struct Enumerator(Currencies currencies) : IEnumerator<Currency>
    {
        private int _index = -1;

        /// <summary>
        /// Before the first MoveNext the index is -1, which reads as Currency.Invalid.
        /// </summary>
        public readonly Currency Current => currencies[_index];

        readonly object IEnumerator.Current => Current;

        /// <summary>
        /// KeyCount is read afresh at each step, so the walk follows a set that grows or shrinks.
        /// </summary>
        public bool MoveNext() => ++_index < currencies.KeyCount;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
