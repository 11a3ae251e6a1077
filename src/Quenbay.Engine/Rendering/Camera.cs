using Quenbay.Engine.Hosting;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Rendering;

/// <summary>An orthographic view of the world, y up, centred on its object. Screen points are pixels from the bottom left.</summary>
public class Camera : Component
{
    private static readonly List<Camera> EnabledCameras = [];

    static Camera() => ProcessState.OnReset(EnabledCameras.Clear);

    /// <summary>The enabled cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => EnabledCameras;

    /// <summary>The rearmost enabled camera that draws to the screen.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in EnabledCameras)
            {
                if (camera.TargetTexture is null && (main is null || camera.Depth < main.Depth))
                {
                    main = camera;
                }
            }

            return main;
        }
    }

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The <see cref="Layers"/> that it draws.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>Cameras draw in rising order of depth.</summary>
    public float Depth { get; set; }

    /// <summary>What the target is filled with first; null draws over what is there (a texture is still emptied).</summary>
    public Color? ClearColor { get; set; }

    /// <summary>Where it draws; null is the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of its target that it draws into, in fractions of the target from the bottom left.</summary>
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The whole target in pixels.</summary>
    public Vector2 TargetSize => TargetTexture is { } target ? new(target.Width, target.Height) : new(Screen.Width, Screen.Height);

    /// <summary><see cref="Rect"/> in pixels of the target, kept inside it.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = TargetSize;
            var min = Vector2.Clamp(Rect.Min, Vector2.Zero, Vector2.One);
            var max = Vector2.Clamp(Rect.Max, min, Vector2.One);
            return Rect.FromMinMax(min * size, max * size);
        }
    }

    /// <summary>The size in pixels of the view.</summary>
    public Vector2 PixelSize => PixelRect.Size;

    public float Aspect => PixelSize.Y > 0 ? PixelSize.X / PixelSize.Y : 1;

    /// <summary>The part of the world in view.</summary>
    public Rect VisibleArea
    {
        get
        {
            var centre = Transform.Position;
            var halfWidth = OrthographicSize * Aspect;
            return new Rect(centre.X - halfWidth, centre.Y - OrthographicSize, 2 * halfWidth, 2 * OrthographicSize);
        }
    }

    /// <summary>Gives (0, 0) for the bottom left of the view and (1, 1) for the top right.</summary>
    public Vector2 WorldToViewportPoint(Vector2 world)
    {
        var area = VisibleArea;
        return (world - area.Min) / (area.Max - area.Min);
    }

    public Vector2 WorldToViewportPoint(Vector3 world) => WorldToViewportPoint(new Vector2(world.X, world.Y));

    public Vector2 ViewportToWorldPoint(Vector2 viewport)
    {
        var area = VisibleArea;
        return area.Min + viewport * (area.Max - area.Min);
    }

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var pixels = PixelRect;
        return pixels.Min + (WorldToViewportPoint(world) * pixels.Size);
    }

    public Vector2 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(new Vector2(world.X, world.Y));

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var pixels = PixelRect;
        return ViewportToWorldPoint((screen - pixels.Min) / pixels.Size);
    }

    /// <summary>Draws into <see cref="TargetTexture"/> now, even while the camera is disabled.</summary>
    public void Render() => Graphics.DrawToTexture(this, TargetTexture ?? throw new InvalidOperationException("The camera has no target texture."));

    protected override void OnEnable() => EnabledCameras.Add(this);

    protected override void OnDisable() => EnabledCameras.Remove(this);
}
