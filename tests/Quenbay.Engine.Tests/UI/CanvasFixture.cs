using Quenbay.Engine.Hosting;
using Quenbay.Engine.Input;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;
using Quenbay.Engine.UI;

namespace Quenbay.Engine.Tests.UI;

/// <summary>A running engine with one overlay canvas whose units are screen pixels, and a finger to use it with.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected CanvasFixture()
    {
        Screen.Resize(1000, 600);
        Root = RectTransform.Create("Canvas");
        Root.Owner.Add<Canvas>();
        Root.Owner.Add<GraphicRaycaster>();
    }

    protected HeadlessHost Host { get; } = new();

    protected RectTransform Root { get; }

    public void Dispose()
    {
        var errors = Host.Errors;
        Host.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>Adds a rectangle measured from its parent's bottom left.</summary>
    protected static RectTransform AddRect(Transform parent, float x, float y, float width, float height, bool hittable = true)
    {
        var rect = RectTransform.Create("Rect", parent);
        rect.Pivot = Vector2.Zero;
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        if (hittable)
        {
            rect.Owner.Add(new Image { RaycastTarget = true });
        }

        return rect;
    }

    /// <summary>Presses at the first point, moves through the others a frame each, and lets go.</summary>
    protected void Stroke(params (float X, float Y)[] points)
    {
        var path = Array.ConvertAll(points, point => new Vector2(point.X, point.Y));
        InputFeed.TouchBegan(0, path[0]);
        Host.Step();
        foreach (var point in path[1..])
        {
            InputFeed.TouchMoved(0, point);
            Host.Step();
        }

        InputFeed.TouchEnded(0, path[^1]);
        Host.Step(3);
    }
}
