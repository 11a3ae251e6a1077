/*
 * Renders the same canvas with and without grouping draws by texture, and requires identical
 * pixels from far fewer draw calls. Capture steps the host, takes the screen and reads the call
 * count that the drawing left behind.
 */
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using SkiaSharp;

namespace Quenbay.Engine.Tests.UI;

public sealed class CanvasBatchingTests : CanvasFixture
{
    /// <summary>
    /// Each sprite gets a texture of its own, so a change of colour is also a change of texture.
    /// </summary>
    private readonly Sprite _red = Solid(new Color(1, 0, 0));
    private readonly Sprite _blue = Solid(new Color(0, 0, 1));

    public CanvasBatchingTests() => new SceneObject("Camera").Add(new Camera { OrthographicSize = 10 });

    [Fact]
    public void Pins_of_two_pictures_each_are_drawn_in_two_calls_and_what_overlaps_keeps_its_order()
    {
        // Forty pins, each a red bubble under a blue icon, and one red bubble laid over the icon of the pin before it.
        for (var i = 0; i < 40; i++)
        {
            var (x, y) = (10 + (i % 10 * 95), 20 + (i / 10 * 140));
            AddImage(x, y, 80, 110, _red);
            AddImage(x + 20, y + 40, 40, 40, _blue);
        }

        // It covers 35 to 65 by 70 to 100, inside the first pin's icon, so it cannot join the
        // earlier red bubbles without vanishing under the blue.
        AddImage(35, 70, 30, 30, _red);
        var inOrder = Capture(out var callsInOrder);

        Root.Owner.Get<Canvas>()!.GroupsDrawsByTexture = true;
        var grouped = Capture(out var callsGrouped);

        Assert.Equal(inOrder, grouped);
        // In order, 40 pins of two pictures and the extra bubble take 81 calls. Grouped, they take
        // three: bubbles, icons, extra bubble.
        Assert.Equal(81, callsInOrder);
        Assert.Equal(3, callsGrouped);
        Assert.Equal(SKColors.Red, PixelAt(grouped, 50, 85));
        Assert.Equal(SKColors.Blue, PixelAt(grouped, 32, 65));
    }

    private static Sprite Solid(Color color)
    {
        var texture = new WritableTexture(4, 4);
        texture.Clear(color);
        return Sprite.FromTexture(texture, Vector2.Zero);
    }

    private static SKColor PixelAt(byte[] pixels, int x, int y)
    {
        // Canvas y counts from the bottom and rows from the top: at height 600, y 85 is row 514.
        // Each pixel takes four bytes.
        var i = (((Screen.Height - 1 - y) * Screen.Width) + x) * 4;
        return new SKColor(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    private void AddImage(float x, float y, float width, float height, Sprite sprite) =>
        AddRect(Root, x, y, width, height, hittable: false).Owner.Add(new Image { Sprite = sprite });

    private byte[] Capture(out int calls)
    {
        Host.Step();
        using var screen = Graphics.CaptureScreen();
        calls = Graphics.DrawCalls;
        using var pixels = screen.ReadPixels();
        return pixels.Bytes;
    }
}
