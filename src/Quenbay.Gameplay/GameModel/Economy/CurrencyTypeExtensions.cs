/*
 * Maps currency names to enum members and back. ToCurrencyType wraps TryGetCurrencyType and turns
 * a failure into a logged warning and Unknown, so use the Try form where an unknown name is
 * expected.
 */
using System.Globalization;

namespace Quenbay.Gameplay.GameModel.Economy;

/// <summary>Converts between currency names and <see cref="CurrencyType"/>.</summary>
public static class CurrencyTypeExtensions
{
    public const string DyePrefix = "dye_";

    public static CurrencyType ToCurrencyType(this string currency)
    {
        if (TryGetCurrencyType(currency, out var type))
        {
            return type;
        }

        Log.Warning("Failed to parse string to CurrencyType");
        return CurrencyType.Unknown;
    }

    public static bool TryGetCurrencyType(string? currency, out CurrencyType type)
    {
        // Dye names carry a colour after the prefix and have no member of their own, so they
        // collapse to PaintBucket and the colour is lost in the type.
        if (currency is not null && currency.StartsWith(DyePrefix, StringComparison.Ordinal))
        {
            type = CurrencyType.PaintBucket;
            return true;
        }

        // Only a member's exact name or a number: the enumeration's own parser would also take " Gold" or "Cash,Gold".
        if (Enum.TryParse(currency, out type)
            && (Enum.GetName(type) == currency || int.TryParse(currency, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
        {
            return true;
        }

        // A failed parse leaves 0 in the out value, which is Cash, so it has to be overwritten
        // here.
        type = CurrencyType.Unknown;
        return false;
    }

    /// <summary>
    /// An undefined value such as 99 has no name and becomes "99", which TryGetCurrencyType reads
    /// back as the same number.
    /// </summary>
    public static string ToCurrencyString(this CurrencyType type) => Enum.GetName(type) ?? type.ToString();

    public static bool IsForgeMaterialCurrency(this CurrencyType type) =>
        type is CurrencyType.SilverKey or CurrencyType.GoldKey or CurrencyType.DiamondKey
            or CurrencyType.SilverOre or CurrencyType.GoldOre or CurrencyType.DiamondOre
            or CurrencyType.SilverNugget or CurrencyType.GoldNugget or CurrencyType.DiamondNugget;
}
