/*
 * Photographs one island at a time with a private camera and hands the picture to that island's
 * snapshot view. Every shot goes through the same render texture, so its pixels are copied into a
 * texture that the view keeps before the next shot overwrites them. The camera is made in
 * OnCreate, which has to run before UpdateSnapshot.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.Views.World.Backgrounds;

/// <summary>Photographs what stands on an island, on a clear ground, for its snapshot view.</summary>
public sealed class IslandSnapshotCreator : SingletonBehaviour<IslandSnapshotCreator>
{
    private readonly RenderTexture _renderTexture = new((int)IslandBackgroundLoader.ImageSize.X, (int)IslandBackgroundLoader.ImageSize.Y);
    private Camera _snapshotCamera = null!;

    public void UpdateSnapshot(IslandView islandView, IslandSnapshotView islandSnapshotView)
    {
        // The flag is static, so it reaches beyond this island; the value found here is put back
        // at the end.
        var tilesWereHidden = IsometricGridView.TilesHidden;
        IsometricGridView.TilesHidden = false;

        // With 4 images a row of 500 by 500 units, the half size is 1000 by 1000. The camera then
        // stands 1000 right of and 1000 below the island's position, which is thus the picture's
        // top left corner, like the sprite's pivot below.
        var halfSize = IslandBackgroundLoader.ImageSize * islandView.Island.IslandSetup.BackgroundImagesPerRow / 2;
        _snapshotCamera.Transform.Position = islandView.Transform.Position + new Vector3(halfSize.X, -halfSize.Y, 0);
        _snapshotCamera.OrthographicSize = halfSize.X;
        _snapshotCamera.Render();

        var texture = islandSnapshotView.GetSnapshotTexture(_renderTexture.Width, _renderTexture.Height);
        texture.CopyFrom(_renderTexture);
        texture.Apply();
        islandSnapshotView.UpdateSnapshot(Sprite.FromTexture(texture, pivot: Vector2.UnitY));

        IsometricGridView.TilesHidden = tilesWereHidden;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The camera's object stays inactive; a picture is taken by the explicit Render call in
        // UpdateSnapshot.
        _snapshotCamera = new SceneObject("Snapshot camera", Transform, active: false).Add(new Camera
        {
            TargetTexture = _renderTexture,
            CullingMask = Layers.Mask(WorldLayers.GridObjects, WorldLayers.GridObjectsHidden),
        });
    }

    protected override void OnDestroy()
    {
        _renderTexture.Dispose();
        base.OnDestroy();
    }
}
