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
    private const int CenterFloorCount = 3;
    private const int NorthEastScaffoldingSortingOffset = 1;
    private const int NorthWestScaffoldingSortingOffset = 2;
    private const int BuildingSortingOffset = 3;

    public static ConstructionYardAnimationView Create(BuildingView view)
    {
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
        cell.Transform.LocalPosition = (new Vector2(u - v, u + v) * IsometricGridView.ElementSize / 2).WithZ();
        return cell;
    }

    private static string FloorName(int u, int v, GridSize size) => (u == 0, u == size.U - 1, v == 0, v == size.V - 1) switch
    {
        (true, true, true, true) or (false, false, false, false) => $"center_{Rng.Range(0, CenterFloorCount)}",
        (_, true, _, true) => "n",
        (_, true, true, _) => "e",
        (true, _, true, _) => "s",
        (true, _, _, true) => "w",
        (_, true, _, _) => "ne",
        (_, _, true, _) => "se",
        (true, _, _, _) => "sw",
        _ => "nw",
    };

    private void Build(GridObjectSpriteRenderer picture)
    {
        var size = building.Area.Size;
        _buildingRenderer = GridObjectSpriteRenderer.AddTo(new SceneObject("Building", Transform, active: false));
        _buildingRenderer.Copy(picture, SortingLayers.GridObjects);
        _buildingRenderer.SetShadow(picture.Shadow?.Sprite);
        _buildingRenderer.SetSortingOrder(BuildingSortingOffset);
        _buildingRenderer.SetPaused(true);
        _buildingRenderer.AddCollider();

        var layers = Math.Clamp((int)(picture.SpriteRenderer.Sprite!.Size.Y / ScaffoldingHeight), 1, MaxScaffoldingLayers);
        var frontOrder = BuildingSortingOffset + 1 + _buildingRenderer.ChildSpriteRenderers.Count;
        _schedule = new ScaffoldingSchedule(building.BuildingProperties.ConstructionDurationSeconds, layers, 2 * (size.U + size.V));
        BuildFloor(size);
        for (var layer = 0; layer < layers; layer++)
        {
            _scaffoldingTiles.Add(BuildScaffolding(size, layer, frontOrder));
        }

        Transform.AddEffect(TileEffects.Smoke with { PlayOnEnable = true }, size, SortingLayers.GridObjects, frontOrder);
        _bangParticles = Transform.AddEffect(TileEffects.Dust with { Area = new Vector2(90, 80) }, size, SortingLayers.GridObjects, frontOrder + 2);
    }

    private void BuildFloor(GridSize size)
    {
        _floor = new SceneObject("Floor", Transform);
        for (var u = 0; u < size.U; u++)
        {
            for (var v = 0; v < size.V; v++)
            {
                var sprite = SpriteLibrary.Get($"construction/floor_{FloorName(u, v, size)}");
                AddCell(sprite.Name, _floor.Transform, u, v)
                    .Add(new SpriteRenderer { Sprite = sprite, SortingLayer = SortingLayers.GridObjects, SortingOrder = -u - v });
            }
        }
    }

    // Clockwise round the footprint from its back corner.
    private List<ConstructionScaffolding> BuildScaffolding(GridSize size, int layer, int frontOrder)
    {
        return
        [
            .. Enumerable.Range(1, size.V).Select(i => Piece("ne", size.U - 1, size.V - i, NorthEastScaffoldingSortingOffset)),
            .. Enumerable.Range(1, size.U).Select(i => Piece("se", size.U - i, 0, frontOrder + 1)),
            .. Enumerable.Range(0, size.V).Select(v => Piece("sw", 0, v, frontOrder + 2)),
            .. Enumerable.Range(0, size.U).Select(u => Piece("nw", u, size.V - 1, NorthWestScaffoldingSortingOffset)),
        ];

        ConstructionScaffolding Piece(string side, int u, int v, int order)
        {
            var frames = Enumerable.Range(0, ScaffoldingSchedule.ScaffoldingFrameCount).Select(stage => SpriteLibrary.Get($"construction/scaffold_{side}.{stage}"));
            return AddCell(side, Transform, u + (layer / 2f), v + (layer / 2f))
                .Add(new ConstructionScaffolding([.. frames]) { SortingLayer = SortingLayers.GridObjects, SortingOrder = order });
        }
    }
}
