/*
 * Converts currency sets from and to text. Both readers fill a new set through SetValue, so a
 * repeated name keeps its last amount instead of adding up. They differ on bad input: Parse
 * throws, while TryParseStoreProductString logs and returns false.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quenbay.Gameplay.GameModel.Economy;

public sealed partial class Currencies
{
    /// <summary>
    /// Accepts "5-" as -5 and "5.0" as 5, but rejects "5.5", because a long takes only zeros after
    /// the point.
    /// </summary>
    private const NumberStyles AmountStyle = NumberStyles.Integer | NumberStyles.AllowTrailingSign | NumberStyles.AllowDecimalPoint;

    /// <summary>Reads the balance form <c>[Cash,100,Gold,5]</c>.</summary>
    public static Currencies Parse(string text)
    {
        var result = new Currencies();
        // The brackets go first, so "[]" counts as empty too.
        text = text.TrimStart('[').TrimEnd(']');
        if (text is "" or Currency.EmptyText)
        {
            return result;
        }

        var pieces = text.Split(',');
        if (pieces.Length % 2 != 0)
        {
            throw new FormatException($"Input string '{text}' does not contain an even amount of entries.");
        }

        for (var i = 0; i < pieces.Length; i += 2)
        {
            if (!TryParseAmount(pieces[i + 1], out var value))
            {
                throw new FormatException($"The second value of an entry could not be parsed to long: {pieces[i + 1]}.");
            }

            result.SetValue(pieces[i].Trim(), value);
        }

        return result;
    }

    /// <summary>Reads the store's form <c>Gold=100&amp;Cash=2500</c>.</summary>
    public static bool TryParseStoreProductString(string text, [NotNullWhen(true)] out Currencies? result)
    {
        result = new Currencies();
        foreach (var piece in text.Split('&'))
        {
            // Empty text fails here, unlike in Parse, since its single piece has no "=".
            if (piece.Split('=') is not [{ Length: > 0 } name, var amount] || !TryParseAmount(amount, out var value))
            {
                Log.Error($"Failed to parse {text} to Currencies!");
                // Drops the entries read so far, so a caller never gets a partial set.
                result = null;
                return false;
            }

            result.SetValue(name, value);
        }

        return true;
    }

    /// <summary>
    /// Meant for display: the result, such as "{[Cash, 100],[Gold, 5]}", cannot be read back by
    /// Parse.
    /// </summary>
    public override string ToString() =>
        "{" + string.Join(',', this.Select(entry => string.Create(CultureInfo.InvariantCulture, $"[{entry.Name}, {entry.Value}]"))) + "}";

    private static bool TryParseAmount(string text, out long value) =>
        long.TryParse(text, AmountStyle, CultureInfo.InvariantCulture, out value);
}
