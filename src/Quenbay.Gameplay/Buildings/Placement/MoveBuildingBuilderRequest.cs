/*
 * Describes a single move: there is no price and no duration, nothing happens after placement, and
 * the builder stops since no further building follows.
 */
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Placement;

/// <summary>Moves a building that stands on an island.</summary>
public sealed class MoveBuildingBuilderRequest(Building building)
    : BuildingBuilderRequest(building, building.BuildingProperties, Currency.Invalid, 0)
{
    public override bool CanBuildMore => false;

    /// <summary>
    /// Read once at construction, not on each access.
    /// </summary>
    public override BuildingObtainSource ObtainSource { get; } = building.ObtainSource;

    public override BuildingSource BuildingSource => BuildingSource.Moving;

    public override bool FindOpenIndex => true;

    public override void OnBuildingBuilt(Building building)
    {
    }
}
