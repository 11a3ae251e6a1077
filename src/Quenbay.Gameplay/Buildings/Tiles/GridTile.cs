using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Tiles;

/// <summary>Anything that stands on an island: its record, its place and its node of the save.</summary>
public abstract class GridTile(StorageDictionary storage, GridTileProperties properties, GridIndex index) : IGridObject
{
    private const string UniqueIdentifierKey = "UniqueIdentifier";
    private const string MirroredKey = "Mirrored";

    public event Action<IGridObject>? MovedEvent;

    public event Action<IGridObject>? FlippedEvent;

    public GridTileProperties Properties { get; } = properties;

    public string UniqueIdentifier { get; private set; } = storage.Get(UniqueIdentifierKey, NewIdentifier());

    public GridArea Area { get; private set; } = new(index, properties.Size);

    public bool IsFlipped { get; private set; } = storage.Get(MirroredKey, false);

    public bool IsActive { get; private set; }

    public SurfaceType SurfaceType => Properties.SurfaceType;

    public string BaseKey => Properties.BaseKey;

    public Island? Island => IslandRegistration?.Island;

    public IslandId IslandId => IslandRegistration?.IslandId ?? IslandId.None;

    public bool IsOnIsland => IslandRegistration != null;

    /// <summary>False for a tile that belongs to an island without taking up its cells.</summary>
    public virtual bool CanAddToGrid => true;

    protected IslandRegistration? IslandRegistration { get; private set; }

    public void SetActive(bool active) => IsActive = active;

    public void AddToIsland(Island? island)
    {
        var previous = IslandRegistration;
        IslandRegistration = IslandRegistration.FromIsland(island);
        OnIslandChanged(previous, IslandRegistration);

        // A saved tile that the grid refused at loading has a previous island but no cells on it, and perhaps the identifier
        // of a tile that has.
        if (previous?.IsometricGrid is { } grid && grid.FindGridObject(UniqueIdentifier) == this)
        {
            grid.RemoveGridObject(this);
        }

        if (IslandRegistration == null)
        {
            Destroy();
        }
        else if (CanAddToGrid)
        {
            IslandRegistration.IsometricGrid.AddGridObject(this);
        }
    }

    public void RemoveFromIsland() => AddToIsland(null);

    /// <summary>Takes the tile off the grid. It keeps its island, which its view still needs on the way out.</summary>
    public void Destroy()
    {
        OnDestroy();
        if (CanAddToGrid)
        {
            IslandRegistration?.IsometricGrid.RemoveGridObject(this);
        }
    }

    public void MoveTo(GridIndex gridIndex)
    {
        Area = Area with { Index = gridIndex };
        OnMoved();
        MovedEvent?.Invoke(this);
    }

    public void Flip(bool flipped)
    {
        if (IsFlipped != flipped)
        {
            IsFlipped = flipped;
            FlippedEvent?.Invoke(this);
        }
    }

    public void RefreshUniqueIdentifier() => UniqueIdentifier = NewIdentifier();

    public virtual void OnPressDown(Vector2 pointerPosition)
    {
    }

    public virtual void OnPressUp()
    {
    }

    public virtual void OnPressed()
    {
    }

    public virtual void OnLongPressed()
    {
    }

    public virtual void OnDrag(Vector2 pointerPosition)
    {
    }

    public virtual void UpdateWithNeighbours()
    {
    }

    public virtual StorageDictionary Serialize()
    {
        storage.Set(MirroredKey, IsFlipped);
        storage.Set(UniqueIdentifierKey, UniqueIdentifier);
        return storage;
    }

    public override string ToString() => BaseKey;

    protected virtual void OnMoved()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnIslandChanged(IslandRegistration? previous, IslandRegistration? current)
    {
    }

    private static string NewIdentifier() => Guid.NewGuid().ToString();
}
