/*
 * Holds a container on the overlay canvas to the place, size and rotation of its own object.
 * Enabling the object shows and places the container, and late updates place it again only after a
 * change. Overlays are children of the container, so they need no tracking of their own.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>Keeps the container of an object's overlays over that object, and takes it along when the object goes.</summary>
public sealed class OverlayLink(RectTransform overlayParent, Renderer? renderer) : Component
{
    private (int Object, int Canvas) _placedVersions;

    public RectTransform OverlayParent => overlayParent;

    public Renderer? CachedRenderer => renderer ??= Owner.Get<Renderer>();

    public Collider? CachedCollider => field ??= Owner.Get<Collider>();

    /// <summary>
    /// The canvas counts too, because OverlayManager rescales it with the zoom and the container's
    /// size depends on that scale.
    /// </summary>
    private (int, int) Versions => (Transform.Version, overlayParent.Parent?.Version ?? 0);

    protected override void OnEnable()
    {
        overlayParent.Owner.SetActive(true);
        UpdateOverlayPosition();
    }

    protected override void OnLateUpdate()
    {
        if (_placedVersions != Versions)
        {
            UpdateOverlayPosition();
        }
    }

    protected override void OnDisable() => overlayParent.Owner.SetActive(false);

    protected override void OnDestroy() => overlayParent.Owner.Destroy();

    private void UpdateOverlayPosition()
    {
        // Recorded before the bounds are looked up, so an object without any logs once per change
        // and not on every frame.
        _placedVersions = Versions;
        if ((CachedRenderer?.Bounds ?? CachedCollider?.Bounds) is not { } bounds)
        {
            Log.Error($"Cannot update the overlay position of '{Owner}': it has neither a renderer nor a collider.");
        }
        else if (overlayParent.Parent is { } canvas)
        {
            // Turns world units into canvas units: bounds 190 wide under a canvas scale of 0.95
            // give a width of 200.
            overlayParent.SizeDelta = bounds.Size / canvas.LocalScale.XY();
            overlayParent.Position = bounds.Center.WithZ();
            overlayParent.Rotation = Transform.Rotation;
        }
    }
}
