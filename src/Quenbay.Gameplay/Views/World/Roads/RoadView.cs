/*
 * Draws a road cell with a sprite chosen by its road type and the sides it connects to. The
 * template builds the picture on an inactive object, Initialize binds the road and picks the first
 * sprite, and UpdateSprites picks again whenever the directions change. A railing in front is
 * created when a shape first needs one and kept from then on.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Renderers;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Roads;

/// <summary>One cell of road, path or river, shaped by its neighbours.</summary>
public class RoadView : GridObjectView
{
    // Just over the traffic on this cell.
    private const int ForegroundSortingOffset = 12;

    private ChildSpriteRenderer? _foreground;
    private Road _road = null!;

    public static Template<RoadView> Template { get; } = new(() =>
    {
        var view = new SceneObject(nameof(RoadView), active: false).Add<RoadView>();
        view.BuildPicture(view.Owner);
        return view;
    });

    protected GridObjectSpriteRenderer Picture => Renderer!;

    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        _road = (Road)gridObject;
        // _road has to be set by the time UpdateSprites runs, as the sprite is read from it.
        base.Initialize(gridObject, dependencies, islandView);
        UpdateSprites();
        _road.DirectionsChangedEvent += UpdateSprites;
    }

    public void SetColor(Color color) => Picture.SetColor(color);

    public void UpdateSprites()
    {
        // The directions, as a number from 0 to 15, index the sixteen shapes: 5 picks the sprite
        // whose name ends in ".5". Without settings for the type both sprites become null.
        var (sprites, shape) = (RoadSpritesAssetCollection.GetAsset(_road.RoadType), (int)_road.Tile.Directions);
        Picture.SpriteRenderer.Sprite = sprites?.Sprites[shape];

        var railing = sprites?.ForegroundSprites[shape];
        if (railing is not null && _foreground is null)
        {
            // The railing may arrive long after the picture was sorted and tinted, so it copies
            // the order and colour the picture has now.
            _foreground = Picture.AddChild(ChildSpriteRenderer.Create("Railing", Picture.Transform, [], ForegroundSortingOffset));
            _foreground.SetSortingOrder(Picture.SortingOrder);
            _foreground.SetColor(Picture.SpriteRenderer.Color);
        }

        // A shape without a railing sets null here, which empties the child but keeps it for the
        // next shape that has one.
        _foreground?.SpriteRenderer.Sprite = railing;
    }

    // Roads lie under the shadows of everything that stands.
    protected void BuildPicture(SceneObject owner)
    {
        Renderer = GridObjectSpriteRenderer.AddTo(owner);
        Picture.SetSortingLayer(SortingLayers.Ground);
    }

    protected override void OnDestroy()
    {
        _road?.DirectionsChangedEvent -= UpdateSprites;
        base.OnDestroy();
    }
}
