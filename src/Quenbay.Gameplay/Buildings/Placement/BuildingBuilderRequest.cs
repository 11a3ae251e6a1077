using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Placement;

/// <summary>Tells the builder what to place, and whether another building follows.</summary>
public abstract class BuildingBuilderRequest(Building? building, BuildingProperties properties, Currency instantPrice, int durationSeconds)
{
    public BuildingProperties BuildingProperties { get; } = properties;

    /// <summary>Null for a building that has yet to be built.</summary>
    public Building? Building { get; protected set; } = building;

    /// <summary>The gold price of skipping the construction; invalid when there is none.</summary>
    public Currency InstantPrice { get; } = instantPrice;

    public int DurationSeconds { get; } = durationSeconds;

    /// <summary>The world position near which to look for a spot first.</summary>
    public Vector3? HintPosition { get; set; }

    public abstract bool CanBuildMore { get; }

    public abstract BuildingObtainSource ObtainSource { get; }

    public abstract BuildingSource BuildingSource { get; }

    public abstract bool FindOpenIndex { get; }

    /// <summary>Runs after each placement, before the builder asks <see cref="CanBuildMore"/>.</summary>
    public abstract void OnBuildingBuilt(Building building);
}
