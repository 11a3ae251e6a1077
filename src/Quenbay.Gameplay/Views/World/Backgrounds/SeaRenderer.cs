using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.Views.World.Backgrounds;

/// <summary>The sea under all islands: drifting waves from near by, which fade into one painted chart from afar.</summary>
public sealed class SeaRenderer : Renderer
{
    private const float ChartFadeStartZoom = 1500;
    private const float ChartFadeEndZoom = 3200;

    private static readonly Vector2 Drift = new(7, -3);

    private readonly Sprite _waves = SpriteLibrary.Get("sea/open");
    private readonly Sprite _chart = SpriteLibrary.Get("sea/map");

    public SeaRenderer() => (SortingLayer, SortingOrder) = (SortingLayers.Background, -1);

    protected override void Draw(Batcher batcher)
    {
        var view = batcher.VisibleArea;
        var chartAlpha = Mathf.InverseLerp(ChartFadeStartZoom, ChartFadeEndZoom, view.Height / 2);
        if (chartAlpha < 1)
        {
            DrawWaves(batcher, view);
        }

        if (chartAlpha > 0)
        {
            DrawChart(batcher, view, Color.White.WithAlpha(chartAlpha));
        }
    }

    // An upright window sees past the chart's top and bottom edges on the world map: the chart goes on there in its own mirror
    // image, which meets it without a seam.
    private void DrawChart(Batcher batcher, Rect view, Color color)
    {
        var toWorld = Transform.LocalToWorld;
        batcher.DrawSprite(_chart, toWorld, color);
        var bounds = _chart.Bounds;
        var drawn = Rect.FromMinMax(Vector2.Transform(bounds.Min, toWorld), Vector2.Transform(bounds.Max, toWorld));
        if (view.YMax > drawn.YMax)
        {
            DrawMirrored(batcher, bounds.YMax, toWorld, color);
        }

        if (view.Y < drawn.Y)
        {
            DrawMirrored(batcher, bounds.Y, toWorld, color);
        }
    }

    private void DrawMirrored(Batcher batcher, float edge, in Matrix3x2 toWorld, Color color) =>
        batcher.DrawSprite(_chart, Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(0, 2 * edge) * toWorld, color);

    private void DrawWaves(Batcher batcher, Rect view)
    {
        var size = _waves.Size;
        var drift = Drift * (float)Time.Now;
        var first = Vector2.Round((view.Min - drift) / size, MidpointRounding.ToNegativeInfinity) * size + drift;
        for (var y = first.Y; y < view.YMax; y += size.Y)
        {
            for (var x = first.X; x < view.XMax; x += size.X)
            {
                batcher.DrawSprite(_waves, Matrix3x2.CreateTranslation(new Vector2(x, y) - _waves.Bounds.Min), Color.White);
            }
        }
    }
}
