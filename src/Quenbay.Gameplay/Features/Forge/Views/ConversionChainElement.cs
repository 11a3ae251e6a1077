/*
 * Turns a chest or a conversion recipe into the two icons and the ratio that one item of the chain
 * row displays. Both constructors feed the primary one and share Ratio for the text.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>One step of a chain: what goes in, what comes out, and at what ratio.</summary>
public readonly record struct ConversionChainElement(Sprite? FromSprite, Sprite? ToSprite, ILocalizedString ConversionRatio)
{
    /// <summary>A chest, bought with its price.</summary>
    public ConversionChainElement(TreasureChestProperties chest)
        : this(
            CurrencySpriteAssetCollection.GetCurrencySprite(chest.Cost),
            CurrencySpriteAssetCollection.GetCurrencySprite(chest.TreasureChestType.ToCurrencyType()),
            Ratio(chest.Cost.Value, 1))
    {
    }

    /// <summary>
    /// Keeps the recipe's own direction, from input to output, although the chain lists its recipes
    /// backwards from the chest.
    /// </summary>
    public ConversionChainElement(CurrencyConversionProperties recipe)
        : this(
            CurrencySpriteAssetCollection.GetCurrencySprite(recipe.FromCurrency),
            CurrencySpriteAssetCollection.GetCurrencySprite(recipe.ToCurrency),
            Ratio(recipe.FromCurrency.Value, recipe.ToCurrency.Value))
    {
    }

    /// <summary>
    /// The amounts are not reduced: a recipe of 10 for 2 reads 10:2, and a chest costing 50 reads
    /// 50:1.
    /// </summary>
    private static ILocalizedString Ratio(long from, long to) =>
        Localization.Format(Localization.Literal("{0}:{1}"), Localization.Integer(from), Localization.Integer(to));
}
