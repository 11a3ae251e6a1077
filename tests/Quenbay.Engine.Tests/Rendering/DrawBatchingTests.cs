using Quenbay.Engine.Hosting;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using SkiaSharp;

namespace Quenbay.Engine.Tests.Rendering;

/// <summary>A city's sprites and signs on pages of their own, drawn a page at a time wherever they do not overlap.</summary>
public sealed class DrawBatchingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Sprite _red = Solid(new Color(1, 0, 0));
    private readonly Sprite _blue = Solid(new Color(0, 0, 1));
    private readonly Camera _camera;

    public DrawBatchingTests()
    {
        // Ten pixels to a unit, the view 40 units across and 20 up from (-20, -10).
        Screen.Resize(400, 200);
        _camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 10, ClearColor = Color.Black });
    }

    public void Dispose()
    {
        var errors = _host.Errors;
        _host.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void Sprites_of_two_pages_that_do_not_overlap_are_drawn_a_page_at_a_time_and_those_that_overlap_keep_their_order()
    {
        // Forty squares on one layer, the pages taking turns from the back to the front.
        for (var i = 0; i < 40; i++)
        {
            Square(i % 2 == 0 ? _red : _blue, -18 + (i % 10 * 4), -8 + (i / 10 * 4), depth: 100 - i);
        }

        Assert.Equal(2, Draw().Calls);

        // A blue square behind a red one and another in front of one, each a quarter over it: the one in front needs a call
        // of its own after the red ones.
        Square(_blue, -17.5f, -8.5f, depth: 101);
        Square(_blue, -9.5f, -8.5f, depth: -1);
        var (calls, frame) = Draw();
        using var pixels = frame;

        Assert.Equal(SKColors.Red, PixelAt(pixels, -17.75f, -8.25f));
        Assert.Equal(SKColors.Blue, PixelAt(pixels, -9.75f, -8.25f));
        Assert.Equal(SKColors.Blue, PixelAt(pixels, -6, -4));
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Signs_of_two_pictures_among_sprites_are_drawn_a_picture_at_a_time_and_each_sign_keeps_its_own_order()
    {
        // Twenty signs, each a red badge under a blue mark, in a row behind each other, with a red sprite between each two.
        for (var i = 0; i < 20; i++)
        {
            Sign(-18 + (i % 10 * 4), -6 + (i / 10 * 8), 50 - (2 * i), (_red, 2), (_blue, 1));
            Square(_red, -18 + (i % 10 * 4), -2 + (i / 10 * 8), depth: 49 - (2 * i));
        }

        Assert.Equal(2, Draw().Calls);

        // In front of them all, a sign whose badge covers its mark: the badge cannot join the others before the mark.
        Sign(0, -9, 0, (_blue, 1), (_red, 2));
        var (calls, frame) = Draw();
        using var pixels = frame;

        Assert.Equal(SKColors.Red, PixelAt(pixels, -17.25f, -6.25f));
        Assert.Equal(SKColors.Blue, PixelAt(pixels, -18, -6));
        Assert.Equal(SKColors.Blue, PixelAt(pixels, 18, 2));
        Assert.Equal(SKColors.Red, PixelAt(pixels, 0, -9));
        Assert.Equal(3, calls);
    }

    private static Sprite Solid(Color color)
    {
        var texture = new WritableTexture(4, 4);
        texture.Clear(color);
        return Sprite.FromTexture(texture, new Vector2(0.5f), pixelsPerUnit: 2);
    }

    /// <summary>A world canvas of square pictures around its origin, drawn in the order given.</summary>
    private static void Sign(float x, float y, float depth, params (Sprite Sprite, float Size)[] pictures)
    {
        var sign = RectTransform.Create("Sign");
        sign.Owner.Add(new Canvas { Mode = CanvasMode.World });
        sign.LocalPosition = new Vector3(x, y, depth);
        foreach (var (sprite, size) in pictures)
        {
            var picture = RectTransform.Create("Picture", sign);
            picture.SizeDelta = new Vector2(size);
            picture.Owner.Add(new Image { Sprite = sprite });
        }
    }

    private static void Square(Sprite sprite, float x, float y, float depth) =>
        new SceneObject("Square").Add(new SpriteRenderer { Sprite = sprite }).Transform.LocalPosition = new Vector3(x, y, depth);

    private (int Calls, SKBitmap Pixels) Draw()
    {
        _host.Step();
        using var screen = Graphics.CaptureScreen();
        return (Graphics.DrawCalls, screen.ReadPixels());
    }

    private SKColor PixelAt(SKBitmap pixels, float x, float y)
    {
        var point = _camera.WorldToScreenPoint(new Vector2(x, y));
        return pixels.GetPixel((int)point.X, Screen.Height - 1 - (int)point.Y);
    }
}
