using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>Lands flying forge materials on the popup's bars while it is open.</summary>
public sealed class ForgeMaterialsInfoPopupCurrencyAnimationTargetFinder(IEnumerable<SerializedCurrencyAnimationTarget> currencyAnimationTargets)
    : CurrencyAnimatorTargetFinderBase(currencyAnimationTargets)
{
    public override int Priority => 5;
}
