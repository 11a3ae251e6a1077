using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Screens;

/// <summary>Makes the game's screen canvases, which all share one layout size, and says which lies over which.</summary>
public static class GameCanvas
{
    public const int HudOrder = 100;
    public const int PopupOrder = 200;
    /// <summary>For a tip that hangs out of its popup over the widgets after it, which would otherwise draw over it.</summary>
    public const int PopupTipOrder = PopupOrder + 1;
    public const int TutorialOrder = 300;
    public const int FlightOrder = 350;
    public const int CoverOrder = 400;
    public const int LoaderOrder = 500;
    public const int SystemOrder = 1000;

    public static Vector2 Resolution => new(2560, 1440);

    /// <summary>The narrowest window the screens are laid out for, 4:3; a narrower one gets this layout across its width.</summary>
    public const float NarrowestAspect = 4f / 3;

    /// <summary>
    /// How much taller than the narrowest layout's the camera's view is for its width: 1 at 4:3 and wider, and before the view has a
    /// size. A camera over the world shows such a view what a 4:3 one shows across its width, with more above and below.
    /// </summary>
    public static float UprightStretch(Camera camera) =>
        camera.PixelSize is { X: > 0, Y: > 0 } pixels ? Math.Max(1, NarrowestAspect * pixels.Y / pixels.X) : 1;

    /// <summary>The camera's half-height as the narrowest layout across the window's width would have it: what its zoom looks like.</summary>
    public static float LayoutHalfHeight(Camera camera) => camera.OrthographicSize / UprightStretch(camera);

    /// <summary>An active canvas that takes touches: an overlay, or one that fills the given camera's view.</summary>
    public static VorrCanvasScaler Create(string name, int sortingOrder, Camera? camera = null)
    {
        var owner = RectTransform.Create(name).Owner;
        var mode = camera is null ? CanvasMode.Overlay : CanvasMode.Camera;
        var canvas = owner.Add(new Canvas { Mode = mode, Camera = camera, SortingLayer = SortingLayers.UI, SortingOrder = sortingOrder });
        owner.Add<GraphicRaycaster>();
        return owner.Add(new VorrCanvasScaler(canvas)
        {
            ReferenceResolution = Resolution,
            LargeScreenDampeningFactor = 0,
            NarrowestAspect = NarrowestAspect,
        });
    }
}
