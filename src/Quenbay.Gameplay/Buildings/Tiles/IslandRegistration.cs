/*
 * Wraps an island so that a tile reaches its grid, state, expansions and boosts through one
 * reference, which is null while the tile is on no island.
 */
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Tiles;

/// <summary>The services of the island that a tile stands on.</summary>
public sealed record IslandRegistration(Island Island)
{
    public IslandId IslandId => Island.IslandId;

    public IsometricGrid IsometricGrid => Island.IsometricGrid;

    public IslandState IslandState => Island.IslandState;

    public ExpansionManager ExpansionManager => Island.ExpansionManager;

    public BoostGrid BoostGrid => Island.BoostGrid;

    /// <summary>
    /// Null gives null, which is how RemoveFromIsland clears the registration through AddToIsland.
    /// </summary>
    public static IslandRegistration? FromIsland(Island? island) => island == null ? null : new IslandRegistration(island);
}
