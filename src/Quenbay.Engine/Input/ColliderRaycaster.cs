using Quenbay.Engine.Maths;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Input;

/// <summary>Finds the frontmost collider under a screen point, as seen by the camera on its object.</summary>
public sealed class ColliderRaycaster : Raycaster
{
    /// <summary>The layers whose colliders can be hit.</summary>
    public int EventMask { get; set; } = Layers.Everything;

    public Camera? Camera { get => field ??= Owner.Get<Camera>(); set; }

    /// <summary>
    /// A collider that takes the point wherever it lies under it, even where another is drawn in front; null for none. The layers
    /// still decide whether it can be hit at all.
    /// </summary>
    public Collider? Favoured { get; set; }

    public override RaycastHit Raycast(Vector2 screenPoint)
    {
        var front = default(RaycastHit);
        if (Camera is not { IsActiveAndEnabled: true } camera)
        {
            return front;
        }

        var point = camera.ScreenToWorldPoint(screenPoint);
        var mask = EventMask & camera.CullingMask;
        for (var i = 0; i < Collider.All.Count; i++)
        {
            var collider = Collider.All[i];
            if (Layers.Includes(mask, collider.Owner.Layer) && collider.Contains(point))
            {
                var order = collider.SortedAs is { } renderer ? HitOrder.Of(renderer, camera) : HitOrder.Behind(collider.Transform, camera);
                var hit = new RaycastHit(collider.Owner, point.WithZ(), RaycastHit.WorldDistance, order);
                if (collider == Favoured)
                {
                    return hit;
                }

                front = hit.IsAbove(front) ? hit : front;
            }
        }

        return front;
    }
}
