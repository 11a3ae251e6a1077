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
            batcher.DrawSprite(_chart, Transform.LocalToWorld, Color.White.WithAlpha(chartAlpha));
        }
    }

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
