/*
 * Common base of the tile views, joining a GridTile to its picture, touch input and hidden state.
 * Build makes the parts while the object is inactive; Initialize then supplies the model and
 * applies the grid's current hidden state. Pointer events are turned into the press methods, which
 * forward to the GridTile, with a timer routine deciding when a press becomes a long press. Two
 * glows or looks can replace the plain picture for a while: a colour pulse run by a routine, and a
 * footprint underlay shown while tiles are hidden.
 */
using System.Collections;
using Quenbay.Engine.Input;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Renderers;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Tiles;

/// <summary>The view of a tile: it hands presses to the model, and gives way to its footprint while the tiles are hidden.</summary>
public abstract class GridTileView : GridObjectView, IPressTarget, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const float LongPressDelay = 0.35f;

    private static readonly Vector3 UnderlayScaleOffset = new(0.05f);

    private BuildingUnderlay? _magnifyingGlassUnderlay;
    private SpriteGlow? _pulseGlow;
    private Routine? _pulseColorRoutine;
    private Routine? _longPressRoutine;
    /// <summary>
    /// The pointer data of the press in progress, kept so that a long press can take back its
    /// click. It is null once the press is cancelled or has become long.
    /// </summary>
    private PointerEventData? _press;

    public GridTile GridTile { get; private set; } = null!;

    /// <summary>Whether the island's tiles are hidden.</summary>
    public bool IsHidden { get; private set; }

    public GridObjectSpriteRenderer Picture => Renderer!;

    public virtual MaterialType DefaultMaterialType => MaterialType.SpriteTransparent;

    protected override int SortOrderOffset => 3;

    protected virtual bool CanHide => true;

    protected virtual Color UnderlayColor => Color.Clear;

    /// <summary>Whether holding does something of its own; where it does not, a slow click is still a click.</summary>
    protected virtual bool HasLongPress => false;

    protected GridObjectViewDependencies Dependencies { get; private set; } = null!;

    protected Transform PlingParent => Dependencies.OverlayManager.Transform;

    /// <summary>The middle of the footprint, in the world.</summary>
    protected Vector3 FootprintCenter => Transform.Position + new Vector3(0, GridTile.Area.Size.V * IsometricGridView.ElementSize.Y / 2, 0);

    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        (GridTile, Dependencies) = ((GridTile)gridObject, dependencies);
        Owner.Get<GridTileIconManager>()?.Initialize(dependencies.OverlayManager);
        base.Initialize(gridObject, dependencies, islandView);
        // Called even where CanHide is false, because subclasses do their first refresh from
        // OnHiddenChanged. Only views that can hide listen for later changes.
        OnTilesHiddenChanged(IsometricGridView.TilesHidden);
        if (CanHide)
        {
            IsometricGridView.TilesHiddenChangedEvent += OnTilesHiddenChanged;
        }
    }

    public void OnPointerClick(PointerEventData eventData) => OnPressed();

    public void OnPointerDown(PointerEventData eventData)
    {
        _press = eventData;
        OnPressDown(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => OnPressUp();

    public void OnDrag(PointerEventData eventData) => OnDrag(eventData.Position);

    public virtual void OnPressDown(Vector2 pointerPosition)
    {
        if (IsLive)
        {
            // A second press down during the wait keeps the running timer instead of starting
            // another.
            _longPressRoutine ??= StartRoutine(AwaitLongPress());
        }

        GridTile.OnPressDown(pointerPosition);
    }

    public virtual void OnPressUp()
    {
        CancelLongPress();
        GridTile.OnPressUp();
    }

    public virtual void OnPressed() => GridTile.OnPressed();

    public virtual void OnLongPressed() => GridTile.OnLongPressed();

    public virtual void OnDrag(Vector2 pointerPosition)
    {
        // A drag is no long press, so the timer ends at the first movement.
        CancelLongPress();
        GridTile.OnDrag(pointerPosition);
    }

    /// <summary>Lets a colour swell over the picture and ebb again, over twice the duration.</summary>
    public void PulseColor(Color color, float duration)
    {
        // The old pulse has to end first, or two routines would set the same glow in turn.
        StopPulse();
        if (IsLive)
        {
            _pulseColorRoutine = StartRoutine(Pulse(_pulseGlow ??= SpriteGlow.Over(Picture.SpriteRenderer), color, duration));
        }
    }

    /// <summary>Builds the view's parts on its object, which is still inactive.</summary>
    internal virtual void Build(GridTileProperties properties) => BuildPicture(BuildingsAssetCollection.GetArt(properties));

    /// <summary>The picture has an object of its own, so that it can be mirrored and bounced together with its touch area.</summary>
    protected Collider BuildPicture(TileArt art)
    {
        Renderer = GridObjectSpriteRenderer.AddTo(new SceneObject("Picture", Transform), art);
        Picture.SetMaterial(DefaultMaterialType.ToMaterial());
        return Picture.AddCollider();
    }

    protected virtual void OnHiddenChanged(bool hidden)
    {
        if (!CanHide)
        {
            return;
        }

        Picture.SetHidden(hidden);
        // The underlay is made the first time the tile is hidden and afterwards only switched on
        // and off, so a tile that is never hidden has none.
        if (hidden && _magnifyingGlassUnderlay is null)
        {
            _magnifyingGlassUnderlay = BuildingUnderlay.Create(Transform, UnderlayColor);
            _magnifyingGlassUnderlay.SetSize(GridTile.Area.Size.U, GridTile.Area.Size.V, UnderlayScaleOffset);
        }

        _magnifyingGlassUnderlay?.Owner.SetActive(hidden);
    }

    // Signs, footprints and scaffolding come and go with the picture.
    protected override void OnUpdateVisibility(bool isVisible)
    {
        base.OnUpdateVisibility(isVisible);
        Owner.SetLayerRecursively(Picture.Owner.Layer);
        Owner.Get<GridTileIconManager>()?.SetVisible(isVisible);
    }

    protected override void OnDisable()
    {
        // A view that is switched off must not keep a half-faded glow or a pending long press for
        // when it returns.
        StopPulse();
        CancelLongPress();
    }

    protected override void OnDestroy()
    {
        // Also runs for views that never subscribed; removing a handler that is not there does
        // nothing.
        IsometricGridView.TilesHiddenChangedEvent -= OnTilesHiddenChanged;
        base.OnDestroy();
    }

    private static IEnumerator Pulse(SpriteGlow glow, Color color, float duration)
    {
        // The clock runs at half speed, so the loop lasts twice the duration. With a duration of 1
        // the strength climbs to 0.5 after one second and is back near 0 after two. The peak is
        // half the duration, so above 2 it is clamped and stays at 1 for a time.
        for (var clock = 0f; clock < duration; clock += Time.Delta / 2)
        {
            glow.Show(color, Mathf.Clamp01(Mathf.PingPong(clock, duration / 2)));
            yield return null;
        }

        glow.Hide();
    }

    private void OnTilesHiddenChanged(bool hidden)
    {
        IsHidden = hidden;
        OnHiddenChanged(hidden);
    }

    private IEnumerator AwaitLongPress()
    {
        yield return new WaitForSeconds(LongPressDelay);
        // Where holding has a meaning of its own, the release must not count as a click too.
        // Elsewhere the click stays, and OnPressed can still follow OnLongPressed.
        if (HasLongPress)
        {
            _press?.EligibleForClick = false;
        }

        (_longPressRoutine, _press) = (null, null);
        // Called after the fields are cleared, so a cancel from inside the handler finds no
        // routine to stop, and the next press down can start a new wait.
        OnLongPressed();
    }

    private void CancelLongPress()
    {
        StopRoutine(_longPressRoutine);
        (_longPressRoutine, _press) = (null, null);
    }

    private void StopPulse()
    {
        StopRoutine(_pulseColorRoutine);
        // A stopped routine never reaches its own Hide, so the glow is put out here.
        _pulseGlow?.Hide();
    }
}
