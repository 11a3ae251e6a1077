using Quenbay.Gameplay.Buildings.Placement;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>Knows where a building goes back to when its placement is cancelled.</summary>
public interface IBuildingCurrencyAnimatorTargetFinder
{
    CurrencyAnimationTarget? FindCurrencyAnimationTarget(BuildingSource source);
}
