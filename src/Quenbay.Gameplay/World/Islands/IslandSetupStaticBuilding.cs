using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>A forge or wonder of an island setup, with the cell of its front corner.</summary>
public sealed record IslandSetupStaticBuilding(GridIndex Index, string BaseKey);
