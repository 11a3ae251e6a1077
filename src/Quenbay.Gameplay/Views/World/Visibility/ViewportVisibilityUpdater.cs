using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Screens;

namespace Quenbay.Gameplay.Views.World.Visibility;

/// <summary>Tells its handlers whether they are in view, whenever the view has moved, zoomed or changed its shape.</summary>
public sealed class ViewportVisibilityUpdater(Camera camera) : StaticBehaviour<ViewportVisibilityUpdater>
{
    // The margin gives backgrounds a moment to load, and covers a camera that moves after the frame's pass.
    private const float ViewportSizeMultiplier = 1.25f;

    private readonly List<IViewportVisibilityChangedHandler> _handlers = [];
    private Rect? _lastView;

    public Camera Camera => camera;

    /// <summary>What counts as in view: the camera's area with a margin round it.</summary>
    public Rect Viewport => Enlarge(camera.VisibleArea);

    public static void AddHandler(IViewportVisibilityChangedHandler handler, bool updateVisibility)
    {
        if (Instance is not { } updater)
        {
            Log.Error("There is no ViewportVisibilityUpdater instance available in the current scene!");
            return;
        }

        updater._handlers.Add(handler);
        if (updateVisibility)
        {
            updater.Evaluate(handler, updater.Camera.VisibleArea);
        }
    }

    public static void TryRemoveHandler(IViewportVisibilityChangedHandler handler) => Instance?._handlers.Remove(handler);

    protected override void OnLateUpdate()
    {
        var view = camera.VisibleArea;
        if (view == _lastView)
        {
            return;
        }

        _lastView = view;
        for (int i = 0, count = _handlers.Count; i < count; i++)
        {
            Evaluate(_handlers[i], view);
        }
    }

    private void Evaluate(IViewportVisibilityChangedHandler handler, Rect view)
    {
        var isNearEnough = handler.ZoomLevel is not { } zoomLevel || GameCanvas.LayoutHalfHeight(camera) <= zoomLevel;
        handler.UpdateVisibility(isNearEnough && (handler.Bounds is not { } bounds || bounds.Overlaps(Enlarge(view))));
    }

    private static Rect Enlarge(Rect view) => Rect.FromCenter(view.Center, view.Size * ViewportSizeMultiplier);
}
