using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Construction;

/// <summary>A sprite of a building site, drawn among the objects of the grid at an order of its own.</summary>
public abstract class BaseConstructionTile : SpriteRenderer
{
    public void Initialize(int sortingOrder)
    {
        SortingLayer = SortingLayers.GridObjects;
        SortingOrder = sortingOrder;
    }
}

/// <summary>One cell of the trodden ground of a building site.</summary>
public sealed class ConstructionFloorTile : BaseConstructionTile
{
    public void Initialize(Sprite sprite, int sortingOrder)
    {
        Sprite = sprite;
        Initialize(sortingOrder);
    }
}

/// <summary>One piece of scaffolding along one side of one cell.</summary>
public sealed class ConstructionScaffolding : BaseConstructionTile
{
    private IReadOnlyList<Sprite> _sprites = [];

    public void Initialize(IReadOnlyList<Sprite> sprites, int sortingOrder)
    {
        _sprites = sprites;
        Initialize(sortingOrder);
        SetStage(0);
    }

    /// <summary>A stage below 0 takes the piece away.</summary>
    public void SetStage(int stage)
    {
        Enabled = stage >= 0;
        Sprite = _sprites[Math.Clamp(stage, 0, _sprites.Count - 1)];
    }
}

/// <summary>The ground of a building site by where a cell lies in the footprint.</summary>
public sealed record FloorSprites(
    Sprite North, Sprite NorthEast, Sprite East, Sprite SouthEast, Sprite South, Sprite SouthWest, Sprite West, Sprite NorthWest,
    IReadOnlyList<Sprite> CenterSprites)
{
    private const int CenterCount = 3;

    public static FloorSprites Load() => new(
        Floor("n"), Floor("ne"), Floor("e"), Floor("se"), Floor("s"), Floor("sw"), Floor("w"), Floor("nw"),
        [.. Enumerable.Range(0, CenterCount).Select(i => Floor($"center_{i}"))]);

    private static Sprite Floor(string name) => SpriteLibrary.Get($"construction/floor_{name}");
}

/// <summary>The frames of the scaffolding of each side, one a stage.</summary>
public sealed record ScaffoldingSprites(
    IReadOnlyList<Sprite> NorthEastSprites, IReadOnlyList<Sprite> SouthEastSprites, IReadOnlyList<Sprite> SouthWestSprites, IReadOnlyList<Sprite> NorthWestSprites)
{
    public static ScaffoldingSprites Load() => new(Frames("ne"), Frames("se"), Frames("sw"), Frames("nw"));

    private static Sprite[] Frames(string side) =>
        [.. Enumerable.Range(0, ScaffoldingSchedule.ScaffoldingFrameCount).Select(stage => SpriteLibrary.Get($"construction/scaffold_{side}.{stage}"))];
}
