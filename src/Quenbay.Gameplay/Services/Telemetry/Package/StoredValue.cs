/*
 * Sorts a loosely typed value into one of four nullable fields, so that its type survives both the
 * save and the upload. The public constructor fills at most one field; FromStorage reads all four
 * back under the keys that Serialize uses. IsNullOrEmpty and HasSameValue let UserPropertyStore
 * skip values that say nothing new, and ToParam builds the protobuf parameter.
 */
using System.Globalization;
using Quenbay.Foundation.Saving.Packages;
using static Quenbay.Gameplay.Services.Telemetry.Package.QVAnalyticsContainer.Types.QVAnalyticsEvent.Types;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>One parameter or property value, kept with its type.</summary>
public sealed class StoredValue : ICanSerialize
{
    private const string IntValueKey = "IntValue";
    private const string DoubleValueKey = "DoubleValue";
    private const string BoolValueKey = "BoolValue";
    private const string StringValueKey = "StringValue";

    public StoredValue(object? value)
    {
        switch (value)
        {
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                // A ulong above long.MaxValue does not fit and throws OverflowException.
                IntValue = Convert.ToInt64(value, CultureInfo.InvariantCulture);
                break;
            case float or double or decimal:
                DoubleValue = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                break;
            case bool flag:
                BoolValue = flag;
                break;
            default:
                // Other types, such as an enum or a DateTime, become text; null leaves all four
                // fields null.
                StringValue = value?.ToString();
                break;
        }
    }

    private StoredValue(SaveObject storage)
    {
        IntValue = storage.Get(IntValueKey, (long?)null);
        DoubleValue = storage.Get(DoubleValueKey, (double?)null);
        BoolValue = storage.Get(BoolValueKey, (bool?)null);
        StringValue = storage.Get(StringValueKey, (string?)null);
    }

    public long? IntValue { get; }

    public double? DoubleValue { get; }

    public bool? BoolValue { get; }

    public string? StringValue { get; }

    public static StoredValue FromStorage(SaveObject storage) => new(storage);

    /// <summary>
    /// The type counts too: 1 kept as IntValue differs from 1.0 kept as DoubleValue.
    /// </summary>
    public bool HasSameValue(StoredValue other) =>
        (IntValue, DoubleValue, BoolValue, StringValue) == (other.IntValue, other.DoubleValue, other.BoolValue, other.StringValue);

    /// <summary>
    /// Zero and false are values; only null and empty text count as empty.
    /// </summary>
    public bool IsNullOrEmpty() => IntValue is null && DoubleValue is null && BoolValue is null && string.IsNullOrEmpty(StringValue);

    /// <summary>
    /// The order decides only for a saved node that holds several fields. With none set, the
    /// parameter carries just its key.
    /// </summary>
    public QVAnalyticsParam ToParam(string key) => this switch
    {
        { StringValue: { } text } => new() { Key = key, StringValue = text },
        { BoolValue: { } flag } => new() { Key = key, BoolValue = flag },
        { DoubleValue: { } number } => new() { Key = key, DoubleValue = number },
        { IntValue: { } number } => new() { Key = key, IntValue = number },
        _ => new() { Key = key },
    };

    public SaveObject Serialize()
    {
        var storage = new SaveObject();
        storage.Set(IntValueKey, IntValue);
        storage.Set(DoubleValueKey, DoubleValue);
        storage.Set(BoolValueKey, BoolValue);
        storage.Set(StringValueKey, StringValue);
        return storage;
    }

    /// <summary>
    /// Numbers use the invariant culture, so 1.5 is never written as 1,5.
    /// </summary>
    public override string ToString() =>
        IntValue?.ToString(CultureInfo.InvariantCulture)
        ?? DoubleValue?.ToString(CultureInfo.InvariantCulture)
        ?? BoolValue?.ToString()
        ?? (string.IsNullOrEmpty(StringValue) ? "UNKNOWN_VALUE" : StringValue);
}
