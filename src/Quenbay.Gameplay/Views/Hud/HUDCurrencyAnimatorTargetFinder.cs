/*
 * Answers two kinds of lookup from two fixed lists: a currency is matched by its type, a cancelled
 * building by its source. Initialize registers the same object with the two animators that ask.
 */
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Views.Hud;

/// <summary>Tells flying currencies where on the HUD they land, and where a building goes back to when its placement is cancelled.</summary>
public sealed class HUDCurrencyAnimatorTargetFinder(
    IReadOnlyList<SerializedCurrencyAnimationTarget> currencyAnimationTargets,
    IReadOnlyList<SerializedBuildingCurrencyAnimationTarget> buildCancelledAnimationTargets)
    : Component, ICurrencyAnimatorTargetFinder, IBuildingCurrencyAnimatorTargetFinder
{
    public int Priority => 0;

    public bool IsActive => true;

    public void Initialize()
    {
        // An animator that does not exist yet is skipped without a retry, so both should be there
        // before this runs.
        CurrencyAnimationSpawner.Instance?.RegisterCurrencyAnimationTargetFinder(this);
        StaticBehaviour<BuildingCurrencyAnimator>.Instance?.RegisterBuilderCurrencyAnimationTargetFinder(this);
    }

    public CurrencyAnimationTarget? FindCurrencyAnimationTarget(Currency currency) =>
        SerializedCurrencyAnimationTarget.Find(currencyAnimationTargets, currency);

    public CurrencyAnimationTarget? FindCurrencyAnimationTarget(BuildingSource source)
    {
        // The first pair with the source wins, so a second entry for the same source would have no
        // effect.
        foreach (var pair in buildCancelledAnimationTargets)
        {
            if (pair.BuildingSource == source)
            {
                return pair.CurrencyAnimationTarget;
            }
        }

        // A source missing from the list has no landing place, and the caller has to handle null.
        return null;
    }
}
