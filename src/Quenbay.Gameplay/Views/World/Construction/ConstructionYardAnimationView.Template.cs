/*
 * Builds the parts of a building site: the floor, the rings of scaffolding, a paused copy of the
 * building, the smoke and the dust. Create makes the yard inactive, builds it with sorting orders
 * counted from 0, and then shifts them all to the order of the building's picture. The schedule
 * made here must agree with the scaffolding lists in layer count and in pieces per layer, because
 * the animation finds each piece's stage by those two indexes.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Renderers;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Construction;

public sealed partial class ConstructionYardAnimationView
{
    private const int MaxScaffoldingLayers = 3;
    private const float ScaffoldingHeight = 100;
    private const int NorthEastScaffoldingSortingOffset = 1;
    private const int NorthWestScaffoldingSortingOffset = 2;
    private const int BuildingSortingOffset = 3;

    // Counted from the last child sprite of the building, over which the front sides stand.
    private const int SouthEastScaffoldingSortingOffsetFromBuilding = 1;
    private const int SouthWestScaffoldingSortingOffsetFromBuilding = 2;

    public static ConstructionYardAnimationView Create(BuildingView view)
    {
        // Inactive until built, because OnEnable runs an update at once and that needs the
        // schedule, the renderer and the particles.
        var yard = new SceneObject("Construction yard", view.Transform, active: false).Add(new ConstructionYardAnimationView(view.Building));
        yard.Build(view.Picture);
        yard.SetMirrored(view.Building.IsFlipped);
        yard.SetSortingOrder(view.Picture.SortingOrder);
        return yard;
    }

    // Here u counts cells from the front corner to the right, and v to the left.
    private static SceneObject AddCell(string name, Transform parent, float u, float v)
    {
        var cell = new SceneObject(name, parent);
        // One step in u goes half a cell right and half a cell up, and one in v half left and half
        // up; (1, 1) is thus a full cell height straight up.
        cell.Transform.LocalPosition = (new Vector2(u - v, u + v) * IsometricGridView.ElementSize / 2).WithZ();
        return cell;
    }

    private void Build(GridObjectSpriteRenderer picture)
    {
        var size = building.Area.Size;
        // The copy stays inactive until the update finds that the scaffolding is up; its active
        // state is what IsBuildingShown reads.
        _buildingRenderer = GridObjectSpriteRenderer.AddTo(new SceneObject("Building", Transform, active: false));
        _buildingRenderer.Copy(picture, SortingLayers.GridObjects);
        _buildingRenderer.SetShadow(picture.Shadow?.Sprite);
        _buildingRenderer.SetSortingOrder(BuildingSortingOffset);
        _buildingRenderer.SetPaused(true);
        _buildingRenderer.AddCollider();

        // One layer for each full 100 of sprite height, from 1 to 3: a height of 60 gives 1, 250
        // gives 2 and 480 gives 3.
        var layers = Math.Clamp((int)(picture.SpriteRenderer.Sprite!.Size.Y / ScaffoldingHeight), 1, MaxScaffoldingLayers);
        // The first order above the building and its child sprites: with two children it is 3 + 1
        // + 2 = 6, which puts the front scaffolding at 7 and 8.
        var frontOrder = BuildingSortingOffset + 1 + _buildingRenderer.ChildSpriteRenderers.Count;
        // A ring has one piece for each cell along each of the four sides, so a 2 by 3 footprint
        // has 10.
        _schedule = new ScaffoldingSchedule(building.BuildingProperties.ConstructionDurationSeconds, layers, 2 * (size.U + size.V));
        BuildFloor(size);
        for (var layer = 0; layer < layers; layer++)
        {
            _scaffoldingTiles.Add(BuildScaffolding(size, layer, frontOrder));
        }

        Transform.AddEffect(TileEffects.Smoke with { PlayOnEnable = true }, size, SortingLayers.GridObjects, frontOrder);
        // Unlike the smoke, the dust is kept in a field, as the update plays it when the building
        // appears.
        _bangParticles = Transform.AddEffect(TileEffects.Dust with { Area = new Vector2(90, 80) }, size, SortingLayers.GridObjects, frontOrder + 2);
    }

    private void BuildFloor(GridSize size)
    {
        _floor = new SceneObject("Floor", Transform);
        var sprites = FloorSprites.Load();
        var (u, v) = (size.U - 1, size.V - 1);
        // On a single cell all four corners would coincide, so it gets one centre tile instead.
        if (size == GridSize.One)
        {
            AddFloorTile(0, 0, sprites.CenterSprites[Rng.Range(0, sprites.CenterSprites.Count)]);
            return;
        }

        // The corners first; a footprint one cell wide has two on one cell.
        AddFloorTile(u, v, sprites.North);
        AddFloorTile(u, 0, sprites.East);
        AddFloorTile(0, 0, sprites.South);
        AddFloorTile(0, v, sprites.West);
        // The loops leave out the corners already laid. A 3 by 3 footprint gets 4 corners, 4 sides
        // and 1 centre.
        for (var j = 1; j < v; j++)
        {
            AddFloorTile(u, j, sprites.NorthEast);
            AddFloorTile(0, j, sprites.SouthWest);
        }

        for (var i = 1; i < u; i++)
        {
            AddFloorTile(i, 0, sprites.SouthEast);
            AddFloorTile(i, v, sprites.NorthWest);
            for (var j = 1; j < v; j++)
            {
                AddFloorTile(i, j, sprites.CenterSprites[Rng.Range(0, sprites.CenterSprites.Count)]);
            }
        }
    }

    private void AddFloorTile(int u, int v, Sprite sprite) =>
        AddCell(sprite.Name, _floor.Transform, u, v).Add(new ConstructionFloorTile()).Initialize(sprite, -u - v);

    // Clockwise round the footprint from its back corner.
    private List<ConstructionScaffolding> BuildScaffolding(GridSize size, int layer, int buildingTopOrder)
    {
        var sprites = ScaffoldingSprites.Load();
        // The order of this list is the order in which the pieces go up and come down. For 2 by 3
        // it runs (1, 2), (1, 1), (1, 0) on the first side, then (1, 0), (0, 0) on the next.
        // Corner cells appear once for each side they touch.
        return
        [
            .. Enumerable.Range(1, size.V).Select(i => Piece(sprites.NorthEastSprites, size.U - 1, size.V - i, NorthEastScaffoldingSortingOffset)),
            .. Enumerable.Range(1, size.U).Select(i => Piece(sprites.SouthEastSprites, size.U - i, 0, buildingTopOrder + SouthEastScaffoldingSortingOffsetFromBuilding)),
            .. Enumerable.Range(0, size.V).Select(v => Piece(sprites.SouthWestSprites, 0, v, buildingTopOrder + SouthWestScaffoldingSortingOffsetFromBuilding)),
            .. Enumerable.Range(0, size.U).Select(u => Piece(sprites.NorthWestSprites, u, size.V - 1, NorthWestScaffoldingSortingOffset)),
        ];

        ConstructionScaffolding Piece(IReadOnlyList<Sprite> frames, int u, int v, int order)
        {
            // Adding the same half to u and v moves a piece straight up, by half a cell height a
            // layer, so layer 2 stands one full cell height up.
            var piece = AddCell(frames[0].Name, Transform, u + (layer / 2f), v + (layer / 2f)).Add(new ConstructionScaffolding());
            piece.Initialize(frames, order);
            return piece;
        }
    }
}
