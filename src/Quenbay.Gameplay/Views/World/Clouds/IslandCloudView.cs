/*
 * Draws a cloud and its shadow as two sprites under a shared body, which a looping tween sways.
 * Create places the view and then initialises it, which picks the art, sets the sorting orders and
 * registers with the viewport updater. From then on UpdateVisibility switches the object and its
 * sway on and off together, until Remove or destruction unregisters it.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Visibility;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Clouds;

/// <summary>A cloud over one block of an island; it sways while it is in view.</summary>
public sealed class IslandCloudView : Component, IViewportVisibilityChangedHandler
{
    private const int Shapes = 3;
    private const float RemoveSeconds = 1.4f;

    private SpriteRenderer _cloud = null!;
    private SpriteRenderer _shadow = null!;
    private Tweener _idleTweener = null!;

    public string Name => Owner.Name;

    public Rect? Bounds { get; private set; }

    public int? ZoomLevel => null;

    /// <summary>Makes the cloud of the block with that origin, at the cell just beyond the block's front corner.</summary>
    public static IslandCloudView Create(Transform parent, Vector3 localPosition, GridIndex origin, GridSize size)
    {
        var view = new SceneObject("Cloud", parent).Add<IslandCloudView>();
        // Placed before Initialize, which reads the bounds of the sprites.
        view.Transform.LocalPosition = localPosition;
        view.Initialize(origin, size);
        return view;
    }

    public void UpdateVisibility(bool visible)
    {
        Owner.SetActive(visible);
        if (visible)
        {
            _idleTweener.PlayIfStopped();
        }
        else
        {
            _idleTweener.StopIfPlaying();
        }
    }

    /// <summary>Lets the cloud lift and dissolve.</summary>
    public void Remove()
    {
        // Unregistered first, since a visibility change during the removal would deactivate the
        // object or restart the sway.
        ViewportVisibilityUpdater.TryRemoveHandler(this);
        _idleTweener.StopIfPlaying();
        // A cloud out of view is inactive, so it is activated for the tween to run and destroy it
        // at the end.
        Owner.SetActive(true);
        // Only the cloud's own picture is lifted, not the body, so the shadow fades where it lies.
        var picture = _cloud.Transform;
        var removeTweener = Owner.Add(new Tweener(
            new TransformLocalPositionTweenerTrack(picture, null, new Vector3(90, 140, 0)) { Duration = RemoveSeconds, Curve = Curve.EaseIn },
            new SpriteRendererAlphaTweenerTrack(_cloud, null, 0) { Duration = RemoveSeconds, Curve = Curve.EaseInOut },
            new SpriteRendererAlphaTweenerTrack(_shadow, null, 0) { Duration = RemoveSeconds }));
        removeTweener.FinishedPlaying += _ => Owner.Destroy();
        removeTweener.PlayFromStart();
    }

    protected override void OnDestroy() => ViewportVisibilityUpdater.TryRemoveHandler(this);

    private void Initialize(GridIndex gridIndex, GridSize gridSize)
    {
        // Neighbours differ in shape: a step along U adds 1 and a step along V adds 2, modulo 3.
        // Origin (8, 4) with size (4, 4) gives (2 + 2) % 3, so block_1.
        var shape = $"clouds/block_{(gridIndex.U / gridSize.U + 2 * (gridIndex.V / gridSize.V)) % Shapes}";
        var frontOrder = (gridIndex.U + gridIndex.V + gridSize.U + gridSize.V) * GridObjectBaseView.SortingOrdersPerRow;
        var body = new SceneObject("Body", Transform).Transform;
        _cloud = AddPicture(body, shape, SortingLayers.GridObjects, frontOrder - 1);
        _shadow = AddPicture(body, $"{shape}.shadow", SortingLayers.Shadows, frontOrder - 2);

        // The art stands on the block's front corner, one cell above this object.
        var rest = new Vector3(0, IsometricGridView.ElementSize.Y, 0);
        body.LocalPosition = rest;
        var sway = new TransformLocalPositionTweenerTrack(body, rest, rest + new Vector3(22, 8, 0))
        {
            Duration = 7 + frontOrder % 7 * 0.6f,
            Curve = Curve.Pulse,
        };
        _idleTweener = Owner.Add(new Tweener(sway) { Loop = true });

        // Measured once at rest and covering both sprites; the sway does not update it.
        Bounds = _cloud.Bounds.Union(_shadow.Bounds);
        // Comes last, because UpdateVisibility needs the idle tweener and the updater needs the
        // bounds.
        ViewportVisibilityUpdater.AddHandler(this, updateVisibility: true);
    }

    private static SpriteRenderer AddPicture(Transform parent, string sprite, int sortingLayer, int sortingOrder) =>
        new SceneObject(sprite, parent).Add(new SpriteRenderer { Sprite = SpriteLibrary.Get(sprite), SortingLayer = sortingLayer, SortingOrder = sortingOrder });
}
