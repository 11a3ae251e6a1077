using Quenbay.Gameplay.Buildings.Placement;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>Where the cancelled buildings of one source land.</summary>
public sealed record SerializedBuildingCurrencyAnimationTarget(BuildingSource BuildingSource, CurrencyAnimationTarget CurrencyAnimationTarget);
