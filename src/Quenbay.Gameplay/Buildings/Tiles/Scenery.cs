using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Tiles;

/// <summary>A tree, rock or the like on land that the player does not own yet.</summary>
public sealed class Scenery(StorageDictionary storage, SceneryProperties properties, GridIndex index) : GridTile(storage, properties, index)
{
    /// <summary>When positive, the view lingers a moment after the tile has gone.</summary>
    public float RemoveDelay { get; private set; }

    public void Destroy(float delay)
    {
        RemoveDelay = delay;
        Destroy();
    }
}
