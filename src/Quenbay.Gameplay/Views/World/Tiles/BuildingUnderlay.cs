using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Tiles;

/// <summary>A coloured diamond on the ground, over the roads and under everything that stands.</summary>
public sealed class BuildingUnderlay(SpriteRenderer spriteRenderer) : Component
{
    public static BuildingUnderlay Create(Transform parent, Color color)
    {
        var owner = new SceneObject("Underlay", parent);
        var sprite = new SpriteRenderer { Sprite = SpriteLibrary.Get("tiles/diamond"), Color = color, SortingLayer = SortingLayers.Default };
        return owner.Add(new BuildingUnderlay(owner.Add(sprite)));
    }

    public void SetColor(Color color) => spriteRenderer.Color = color;

    /// <summary>Centres it on a building whose front corner is the parent's position.</summary>
    public void SetSize(int widthInTiles, int buildingHeightInTiles, Vector3 scaleOffset)
    {
        Transform.LocalScale = new Vector3(widthInTiles) - scaleOffset;
        Transform.LocalPosition = new Vector3(0, buildingHeightInTiles * IsometricGridView.ElementSize.Y / 2, 0);
    }

    public void SetWorldPositionWithArea(IsometricGridView isometricGridView, GridArea area)
    {
        Transform.Position = isometricGridView.GridPointToWorldPosition(area.Center);
        Transform.LocalScale = new Vector3(area.Size.U);
    }
}
