/*
 * Tracks which object covers which cell of an island and guards every placement. AddGridObject
 * checks bounds, ground and occupancy before Register enters the object in three collections that
 * must stay in step: by identifier, by registered area and by cell. From then on the grid listens
 * to the object's MovedEvent, and OnGridObjectMoved registers it anew at its new place.
 * RemoveGridObject undoes the registration. Listeners are told only after the collections have
 * been updated, so they see the new state.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.World.Grids;

/// <summary>The cells of one island: their ground, what covers them, and the rule for what may be put where.</summary>
public sealed class IsometricGrid : IStorable
{
    public const string BaseKeyKey = "PrefabName";
    public const string GridTileKey = "GridTile";
    public const string GridTileIndexKey = "Index";
    public const string MirroredKey = "Mirrored";

    private const float SurfaceShareStep = 0.05f;

    private readonly IslandSetup _setup;
    private readonly OrderedDictionary<string, IGridObject> _gridObjects = [];
    /// <summary>
    /// The area each object had when it was registered. A moved object already reports its new
    /// Area, so this is the only record of the cells to clear.
    /// </summary>
    private readonly Dictionary<IGridObject, GridArea> _gridAreas = [];
    /// <summary>
    /// Every cell that an object covers refers to that same object; null means free.
    /// </summary>
    private readonly IGridObject?[,] _grid;

    public IsometricGrid(IslandSetup setup)
    {
        _setup = setup;
        _grid = new IGridObject?[Size.U, Size.V];

        var grounds = setup.Tiles.Where(surface => surface != SurfaceType.None).ToList();
        // A ground on 1 of 3 cells has 0.333 / 0.05 = 6.67 steps, rounded to 7, which gives 0.35.
        // The shares need not add up to 1, and a rare ground can round to 0 but keeps its key,
        // which HasSurfaceType relies on. Without any ground the dictionary is empty and nothing
        // is divided.
        SurfaceTypePercentages = grounds.CountBy(surface => surface).ToDictionary(
            pair => pair.Key,
            pair => MathF.Round((float)pair.Value / grounds.Count / SurfaceShareStep) * SurfaceShareStep);
    }

    public event Action<IGridObject>? GridObjectAddedEvent;

    public event Action<IGridObject>? GridObjectRemovedEvent;

    public event Action<IGridObject>? GridObjectMovedEvent;

    public GridSize Size => _setup.Size;

    /// <summary>Each ground's share of the cells that have one, from 0 to 1 in steps of 0.05.</summary>
    public IReadOnlyDictionary<SurfaceType, float> SurfaceTypePercentages { get; }

    public IReadOnlyList<IGridObject> GridObjects => _gridObjects.Values;

    /// <summary>
    /// Cells outside the grid count as empty, so searches may run over the edge without checking
    /// first.
    /// </summary>
    public IGridObject? FindGridObject(int u, int v) => IsWithinBounds(u, v) ? _grid[u, v] : null;

    public IGridObject? FindGridObject(GridIndex index) => FindGridObject(index.U, index.V);

    /// <summary>Truncates towards zero, unlike the conversion of a point to a <see cref="GridIndex"/>.</summary>
    public IGridObject? FindGridObject(GridPoint point) => FindGridObject((int)point.U, (int)point.V);

    public IGridObject? FindGridObject(string uniqueIdentifier) => _gridObjects.GetValueOrDefault(uniqueIdentifier);

    public IGridObject? FindGridObject(Func<IGridObject, bool> predicate) => GridObjects.FirstOrDefault(predicate);

    public List<IGridObject> FindGridObjects(Func<IGridObject, bool> predicate) => FindGridObjects<IGridObject>(predicate);

    /// <summary>
    /// Returns a new list, so callers can add or remove grid objects while they walk through it.
    /// </summary>
    public List<T> FindGridObjects<T>(Func<T, bool>? predicate = null) =>
        [.. GridObjects.OfType<T>().Where(found => predicate?.Invoke(found) ?? true)];

    public List<IGridObject> FindGridObjects(GridArea area) => GetInArea(area);

    /// <summary>The distinct objects of a kind that cover any of the cells, in the order of the cells.</summary>
    public List<T> GetOnCells<T>(IEnumerable<GridIndex> cells) => [.. cells.Select(FindGridObject).OfType<T>().Distinct()];

    /// <summary>
    /// An object that covers several cells of the area appears once, and cells out of bounds are
    /// skipped.
    /// </summary>
    public List<IGridObject> GetInArea(GridArea area) => GetOnCells<IGridObject>(area.Indices);

    /// <summary>The distinct objects along the four sides of an area; the corners do not count.</summary>
    public List<IGridObject> GetDirectNeighbours(GridArea area, Func<IGridObject, bool>? predicate = null) =>
        GetOnCells<IGridObject>(BorderCells(area)).FindAll(neighbour => predicate?.Invoke(neighbour) ?? true);

    /// <summary>
    /// Stops at the first match and builds no list; the predicate may see an object several times
    /// if it touches several border cells.
    /// </summary>
    public bool ContainsDirectNeighbour(GridArea area, Func<IGridObject, bool> predicate) =>
        BorderCells(area).Any(cell => FindGridObject(cell) is { } neighbour && predicate(neighbour));

    public bool ContainsGridObject(GridIndex index) => FindGridObject(index) != null;

    public bool ContainsGridObject(int u, int v) => FindGridObject(u, v) != null;

    /// <summary>
    /// Compares identifiers, not references, so another object with the same identifier also counts
    /// as contained. Register uses this to detect duplicates.
    /// </summary>
    public bool ContainsGridObject(IGridObject gridObject) => _gridObjects.ContainsKey(gridObject.UniqueIdentifier);

    public bool IsWithinBounds(int u, int v) => u >= 0 && u < Size.U && v >= 0 && v < Size.V;

    public bool IsWithinBounds(GridIndex index) => IsWithinBounds(index.U, index.V);

    /// <summary>
    /// Checking two opposite corners is enough for a rectangle; an empty area is within bounds
    /// wherever it lies.
    /// </summary>
    public bool IsWithinBounds(GridArea area) => area.IsEmpty || (IsWithinBounds(area.Index) && IsWithinBounds(area.BackCorner));

    public SurfaceType GetSurfaceType(int u, int v) => IsWithinBounds(u, v) ? _setup.GetSurfaceType(u, v) : SurfaceType.None;

    public SurfaceType GetSurfaceType(GridIndex index) => GetSurfaceType(index.U, index.V);

    /// <summary>Whether some cell has a ground that an object of <paramref name="surfaceType"/> may stand on.</summary>
    public bool HasSurfaceType(SurfaceType surfaceType) => SurfaceTypePercentages.Keys.Any(surface => surfaceType.Contains(surface));

    public bool IsBuildable(int u, int v, SurfaceType surfaceType) => IsWithinBounds(u, v) && surfaceType.Contains(GetSurfaceType(u, v));

    /// <summary>Whether every cell of the area has fitting ground and holds nothing but <paramref name="ignoreObject"/>.</summary>
    public bool IsOpenArea(GridArea area, SurfaceType surfaceType, IGridObject? ignoreObject = null)
    {
        foreach (var (u, v) in area)
        {
            // IsBuildable must come first, because it includes the bounds check that protects the
            // array access after it.
            if (!IsBuildable(u, v, surfaceType) || (_grid[u, v] is { } occupant && occupant != ignoreObject))
            {
                return false;
            }
        }

        return true;
    }

    public void AddGridObject(IGridObject gridObject)
    {
        var area = gridObject.Area;
        // A refused object is only logged and raises no event, so a caller that must know the
        // outcome has to ask ContainsGridObject.
        if (!IsWithinBounds(area))
        {
            Log.Error($"[{_setup.IslandId}] GridObject's '{gridObject}' Area {area} is out of bounds.");
            return;
        }

        if (!IsOpenArea(area, gridObject.SurfaceType))
        {
            Log.Error($"[{_setup.IslandId}] GridObject's '{gridObject}' Area {area} " +
                "overlaps with existing object or is placed in a non-buildable area.");
            return;
        }

        Register(gridObject);
        GridObjectAddedEvent?.Invoke(gridObject);
    }

    public void RemoveGridObject(IGridObject gridObject)
    {
        if (!_gridAreas.ContainsKey(gridObject))
        {
            Log.Error($"[{_setup.IslandId}] Grid does not contain {gridObject} at {gridObject.Area}.");
            return;
        }

        Unregister(gridObject);
        GridObjectRemovedEvent?.Invoke(gridObject);
    }

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        foreach (var gridObject in GridObjects)
        {
            // The anchor cell, written like "(3,4)", is the key of the entry; objects that cover
            // cells cannot share one, because their areas do not overlap.
            var entry = storage.GetStorageDict(gridObject.Area.Index.ToString());
            entry.Set(GridTileIndexKey, gridObject.Area.Index);
            entry.Set(MirroredKey, gridObject.IsFlipped);
            entry.Set(BaseKeyKey, gridObject.BaseKey);
            entry.Set(GridTileKey, gridObject);
        }

        return storage;
    }

    private static IEnumerable<GridIndex> BorderCells(GridArea area)
    {
        var ((u, v), (w, h)) = area;
        // For an area at (5,5) of size 2x3, which covers u 4 to 5 and v 3 to 5, the sides are the
        // row v = 2, the column u = 6, the row v = 6 and the column u = 3: ten cells without the
        // corners.
        GridArea[] sides = [new(u, v - h, w, 1), new(u + 1, v, 1, h), new(u, v + 1, w, 1), new(u - w, v, 1, h)];
        return sides.SelectMany(side => side.Indices);
    }

    private void Register(IGridObject gridObject)
    {
        if (ContainsGridObject(gridObject))
        {
            Log.Error("Duplicate Unique Identifier detected. This is likely caused by a bug!");
            // The identifier has to change before it is used as a key below; otherwise this object
            // would replace the earlier one in the dictionary while both still held cells.
            gridObject.RefreshUniqueIdentifier();
        }

        _gridAreas[gridObject] = gridObject.Area;
        _gridObjects[gridObject.UniqueIdentifier] = gridObject;
        Fill(gridObject.Area, gridObject);
        gridObject.MovedEvent += OnGridObjectMoved;
    }

    private void Unregister(IGridObject gridObject)
    {
        gridObject.MovedEvent -= OnGridObjectMoved;
        // Takes the stored area instead of the object's current one, so that after a move the old
        // cells are freed. The identifier must still be the one it was registered with, or its
        // entry would stay behind.
        _gridAreas.Remove(gridObject, out var registeredArea);
        _gridObjects.Remove(gridObject.UniqueIdentifier);
        Fill(registeredArea, null);
    }

    private void Fill(GridArea area, IGridObject? occupant)
    {
        foreach (var (u, v) in area)
        {
            _grid[u, v] = occupant;
        }
    }

    private void OnGridObjectMoved(IGridObject gridObject)
    {
        // The object itself is ignored, since a short move may overlap its own old cells: a 2x2
        // object shifted by one cell still covers two of them. On failure the exception leaves the
        // grid's record at the old place.
        if (!IsOpenArea(gridObject.Area, gridObject.SurfaceType, gridObject))
        {
            throw new ArgumentException("GridObject moved to illegal position, Overlaps with other object!");
        }

        // Must precede Register, which would otherwise take the object for a duplicate of itself
        // and refresh its identifier. Clearing the old cells afterwards would also erase those
        // shared with the new area.
        Unregister(gridObject);
        Register(gridObject);
        GridObjectMovedEvent?.Invoke(gridObject);
    }
}
