using Quenbay.Assets.Baking;

namespace Quenbay.Assets.Recipes;

/// <summary>A sprite painted on a canvas. A quick drawing is known by its pixels, a slow picture by its source files.</summary>
internal sealed class DrawingRecipe(string name, int width, int height, Action<SKCanvas> paint, bool isPicture)
    : SpriteRecipe(name, isPicture)
{
    private readonly bool _isPicture = isPicture;
    private Vector2 _pivot = new Vector2(width, height) / 2;
    private float _pixelsPerUnit = 1;
    private int[] _border = [];

    /// <summary>The nine-slice border, in pixels.</summary>
    public DrawingRecipe Border(int left, int bottom, int right, int top)
    {
        _border = [left, bottom, right, top];
        return this;
    }

    /// <summary>In pixels from the bottom left; the centre unless given.</summary>
    public DrawingRecipe Pivot(float x, float y)
    {
        _pivot = new(x, y);
        return this;
    }

    public DrawingRecipe Scale(float pixelsPerUnit)
    {
        _pixelsPerUnit = pixelsPerUnit;
        return this;
    }

    protected override Func<IReadOnlyList<SpriteImage>> PrepareSprites(ContentKey key)
    {
        key.Add($"{width} {height} {_pivot} {_pixelsPerUnit} {string.Join(' ', _border)}");
        if (_isPicture)
        {
            key.AddSources(Sources);
            return () => [Paint()];
        }

        var sprite = Paint();
        key.Add(sprite.Pixels.Bytes);
        return () => [sprite];
    }

    private SpriteImage Paint() =>
        new(Name, Pixmap.Draw(width, height, paint)) { Pivot = _pivot, PixelsPerUnit = _pixelsPerUnit, Border = _border };
}
