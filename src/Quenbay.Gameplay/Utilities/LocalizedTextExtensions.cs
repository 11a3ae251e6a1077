/*
 * Turns game values into localized strings, and in a few cases into the button or text style that
 * goes with them. Building types and the listed currencies have translation keys here, whereas
 * single currencies and rarities take their words and styles from the sprite asset collections. A
 * currency without an asset gives an empty text or the style None, so callers need no check of
 * their own.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Utilities;

/// <summary>The player's words for ranges, sizes and kinds of things.</summary>
public static class LocalizedTextExtensions
{
    /// <summary>A number of times, as in "2x - 5x". Exactly once is left unsaid unless asked for.</summary>
    public static ILocalizedString ToLocalizedString(this Range<int> range, bool showOne) => range switch
    {
        (1, 1) when !showOne => Localization.EmptyLocalizedString,
        _ when range.AreEqual() => Times(range.Minimum),
        _ => Localization.Format("{0} - {1}", Times(range.Minimum), Times(range.Maximum)),
    };

    /// <summary>
    /// A type without a key shows the name of its enumeration member, untranslated.
    /// </summary>
    public static ILocalizedString ToLocalizedString(this BuildingType buildingType) => buildingType switch
    {
        BuildingType.Residential => Localization.Key("shop_residential"),
        BuildingType.Commercial => Localization.Key("shop_commercial"),
        BuildingType.Community => Localization.Key("shop_community"),
        BuildingType.Decoration => Localization.Key("shop_decorations"),
        BuildingType.Landmark => Localization.Key("shop_landmarks"),
        _ => Localization.Literal(buildingType.ToString()),
    };

    /// <summary>The positive amounts of cash, gold and experience, as in "500 cash, 20 experience".</summary>
    public static ILocalizedString LocalizedString(this Currencies currencies)
    {
        (CurrencyType Type, string Key)[] listed = [(CurrencyType.Cash, "cash"), (CurrencyType.Gold, "gold"), (CurrencyType.XP, "experience")];
        // The order of the array is the order of the text, whatever the amounts are. With 0 cash,
        // 3 gold and 20 experience, cash drops out and gold comes first.
        var amounts = listed
            .Where(entry => currencies.GetValue(entry.Type) > 0)
            .Select(entry => Localization.Concat(
                Localization.Integer(currencies.GetValue(entry.Type)),
                Localization.LiteralWhiteSpace,
                Localization.ToLower(Localization.Key(entry.Key))));
        // When no amount is positive the text is a plain 0, so that the place is not left blank.
        return amounts.Length == 0 ? Localization.Integer(0) : Localization.Join(Localization.Literal(", "), amounts);
    }

    /// <summary>
    /// U comes first: a size with U 2 and V 3 reads "2x3".
    /// </summary>
    public static ILocalizedString ToLocalizedString(this GridSize size) =>
        Localization.Format("{0}x{1}", Localization.Integer(size.U), Localization.Integer(size.V));

    /// <summary>
    /// Splits the currency into its type and value and leaves the wording to the overload below.
    /// </summary>
    public static ILocalizedString ToLocalizedString(this Currency currency) => currency.ToCurrencyType().ToLocalizedString(currency.Value);

    public static ILocalizedString ToLocalizedString(this CurrencyType type, long amount) =>
        CurrencySpriteAssetCollection.GetAsset(type)?.GetLocalization(amount) ?? Localization.EmptyLocalizedString;

    /// <summary>
    /// The 100 is no real amount; it only asks the currency's asset for the wording that goes with
    /// many.
    /// </summary>
    public static ILocalizedString ToPluralLocalizedString(this CurrencyType type) => type.ToLocalizedString(100);

    public static ButtonStyleType ToLargeRectangleButtonStyleType(this Currency currency) =>
        CurrencySpriteAssetCollection.GetAsset(currency)?.LargeRectangleButtonStyleType ?? ButtonStyleType.None;

    public static ButtonStyleType ToSmallRectangleButtonStyleType(this Currency currency) =>
        CurrencySpriteAssetCollection.GetAsset(currency)?.SmallRectangleButtonStyleType ?? ButtonStyleType.None;

    /// <summary>
    /// Takes the name and the style from the same settings, so that the two match on the text they
    /// are applied to.
    /// </summary>
    public static void ApplyLocalizedString(this BuildingRarity rarity, VorrText text)
    {
        var settings = RaritySpriteAssetCollection.Of(rarity);
        text.LocalizedString = settings.LocalizedName;
        text.ApplyStyle(settings.TextStyleType);
    }
    /// <summary>
    /// Wraps each end of a range by itself, so that both carry the translated pattern, while a
    /// range with equal ends needs one call.
    /// </summary>
    private static ILocalizedString Times(int count) => Localization.Format(Localization.Key("Xtimes"), Localization.Integer(count));
}
