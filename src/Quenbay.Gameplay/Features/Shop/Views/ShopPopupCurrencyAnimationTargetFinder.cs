/*
 * Filters the base class's target lookup by one flag, which ShopPopup sets whenever it switches
 * content. While the flag is off, a currency listed in ForgeMaterials gets null; other currencies
 * go straight to the base lookup.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Features.Shop.Views;

/// <summary>Lands flying currencies on the shop's bars. Keys and ores land here only while the chests' bars are shown.</summary>
public sealed class ShopPopupCurrencyAnimationTargetFinder(IEnumerable<SerializedCurrencyAnimationTarget> targets)
    : CurrencyAnimatorTargetFinderBase(targets)
{
    private static readonly CurrencyType[] ForgeMaterials =
    [
        CurrencyType.SilverKey, CurrencyType.GoldKey, CurrencyType.DiamondKey, CurrencyType.SilverOre, CurrencyType.GoldOre, CurrencyType.DiamondOre,
        CurrencyType.SilverNugget, CurrencyType.GoldNugget, CurrencyType.DiamondNugget,
    ];

    /// <summary>
    /// Starts as false, so forge materials find no target until ToggleForgeMaterialTargets allows
    /// them.
    /// </summary>
    private bool _forgeMaterialTargetsAvailable;

    public override int Priority => 3;

    public override CurrencyAnimationTarget? FindCurrencyAnimationTarget(Currency currency) =>
        !_forgeMaterialTargetsAvailable && ForgeMaterials.Contains(currency.ToCurrencyType()) ? null : base.FindCurrencyAnimationTarget(currency);

    public void ToggleForgeMaterialTargets(bool available) => _forgeMaterialTargetsAvailable = available;
}
