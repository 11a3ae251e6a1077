/*
 * Checks what a camera puts on the screen by setting up a small scene, capturing a frame and
 * comparing single pixels or texels with expected colours. The tests share a headless host, a 40
 * by 20 pixel screen and one camera, made by the constructor and field initialisers. Most go
 * through Square to place a coloured sprite and PixelAt to capture the screen anew and read one
 * world point, so a change to the scene is seen by the next call. Others film into a texture, draw
 * onto a canvas or read a texture back directly.
 */
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Rendering;
using SkiaSharp;

namespace Quenbay.Engine.Tests.Rendering;

public sealed class DrawingTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// Full green is compared with SKColors.Lime below, since SKColors.Green is only half as
    /// bright.
    /// </summary>
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public DrawingTests()
    {
        // An orthographic size of 10 shows 20 units of height on 20 rows, so one unit is one pixel
        // and the world's origin falls on pixel (20, 10).
        Screen.Resize(40, 20);
        _camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 10, ClearColor = Color.Black });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Layer_outranks_order_which_outranks_depth_and_a_group_sorts_as_one()
    {
        var red = Square(Red);
        var green = Square(Green);
        // With layer, order and depth all equal, the square made later lies on top.
        Assert.Equal(SKColors.Lime, PixelAt(0, 0));

        // A greater Z is further from the camera, so green falls behind red.
        green.Transform.LocalPosition = new Vector3(0, 0, 1);
        Assert.Equal(SKColors.Red, PixelAt(0, 0));

        green.SortingOrder = 1;
        Assert.Equal(SKColors.Lime, PixelAt(0, 0));

        // The group's order of -1 now counts against red's 0, in place of the renderer's own order
        // of 1.
        green.Owner.Add(new SortingGroup { SortingOrder = -1 });
        Assert.Equal(SKColors.Red, PixelAt(0, 0));

        // Green still has the lower order through its group, so only the layer can bring it to the
        // front.
        red.SortingLayerName = "Background";
        Assert.Equal(SKColors.Lime, PixelAt(0, 0));
    }

    [Fact]
    public void A_camera_draws_only_its_layers_and_only_enabled_renderers()
    {
        Square(Red);
        var green = Square(Green);
        var blue = Square(Blue);

        // Blue was made last and would cover the others if the mask let its layer through.
        blue.Owner.Layer = Layers.FromName("Hidden");
        _camera.CullingMask = Layers.Mask("Default");
        Assert.Equal(SKColors.Lime, PixelAt(0, 0));

        green.Enabled = false;
        Assert.Equal(SKColors.Red, PixelAt(0, 0));
    }

    [Fact]
    public void A_sprite_stands_upright_on_its_pivot_and_mirrors_about_it()
    {
        var texture = new WritableTexture(1, 2, TextureFilter.Point);
        texture.SetPixel(0, 0, Red);
        texture.SetPixel(0, 1, Blue);
        // At a quarter of a pixel per unit each texel is 4 units wide, so the sprite spans (0, 0)
        // to (4, 8) from its bottom left pivot. Texel row 0 is the top one, hence red at a height
        // of 6 and blue at 2.
        var renderer = new SceneObject("Flag").Add(new SpriteRenderer { Sprite = Sprite.FromTexture(texture, Vector2.Zero, pixelsPerUnit: 0.25f) });
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Black], [PixelAt(2, 6), PixelAt(2, 2), PixelAt(-2, 2)]);

        // Mirroring about the pivot moves the sprite to X from -4 to 0. The new texel must show
        // there without the sprite being made again.
        renderer.FlipX = true;
        texture.SetPixel(0, 1, Green);
        texture.Apply();

        Assert.Equal([SKColors.Black, SKColors.Lime], [PixelAt(2, 2), PixelAt(-2, 2)]);
        Assert.Equal(new Rect(-4, 0, 4, 8), renderer.Bounds);
    }

    [Theory]
    [InlineData(Shading.Plain, 0xFF804000)]
    [InlineData(Shading.Greyscale, 0xFF4C4C4C)]
    [InlineData(Shading.GreyscaleTint, 0xFF723900)]
    [InlineData(Shading.Silhouette, 0xFFFF8000)]
    [InlineData(Shading.AddVertexColor, 0xFFFFFF00)]
    public void Materials_combine_the_texel_with_the_tint(Shading shading, uint expected)
    {
        // The tint is (255, 128, 0) and the texel (128, 128, 0). Plain multiplies them to (128,
        // 64, 0), and Greyscale takes the brightness of that product, about 0.3 × 128 + 0.59 × 64
        // = 76. GreyscaleTint takes the texel's brightness first, about 114, then tints it to
        // (114, 57, 0). Silhouette keeps the tint alone, and AddVertexColor adds the two, capped
        // at 255.
        var square = Square(Color.Hex(0xFF8000));
        square.Sprite = Sprite.FromTexture(WritableTexture.Filled(Color.Hex(0x808000)), new Vector2(0.5f));
        square.Material = new Material(shading);

        Assert.Equal(new SKColor(expected), PixelAt(0, 0));
    }

    [Fact]
    public void Dye_colours_only_what_the_mask_covers()
    {
        var square = Square(Color.White);
        square.Material = Material.Colorable;
        square.Sprite = Sprite.FromTexture(Texture.White, new Vector2(0.5f));
        // The mask's pivot is its bottom left corner while the sprite's is its centre, so the mask
        // covers only the upper right quarter. Until a colour is set for the green channel, the
        // mask changes nothing.
        square.Sprite.DyeMask = Sprite.FromTexture(WritableTexture.Filled(new Color(0, 0.8f, 0)), Vector2.Zero, pixelsPerUnit: 2);
        Assert.Equal(SKColors.White, PixelAt(2, 2));

        square.Properties.SetColor(ShaderProperty.GreenChannel, Blue);

        Assert.Equal([SKColors.Blue, SKColors.White, SKColors.White], [PixelAt(2, 2), PixelAt(-2, 2), PixelAt(2, -2)]);
    }

    [Fact]
    public void A_camera_draws_only_into_its_part_of_the_screen_and_maps_points_through_it()
    {
        Square(Red);
        _camera.Rect = new Rect(0.5f, 0, 0.5f, 1);

        using var screen = Graphics.CaptureScreen();
        using var pixels = screen.ReadPixels();
        Assert.Equal([SKColors.Black, SKColors.Red], [pixels.GetPixel(Screen.Width / 4, Screen.Height / 2), pixels.GetPixel(Screen.Width * 3 / 4, Screen.Height / 2)]);
        // The right half is 20 pixels wide and starts at column 20, so the view's middle lies at
        // 20 + 10 = 30. The way back must undo the same shift.
        Assert.Equal(new Vector2(30, 10), _camera.WorldToScreenPoint(Vector2.Zero));
        Assert.Equal(Vector2.Zero, _camera.ScreenToWorldPoint(new Vector2(30, 10)));
    }

    [Fact]
    public void A_texture_offset_scrolls_a_sprite_around_itself()
    {
        var texture = new WritableTexture(2, 2, TextureFilter.Point);
        texture.SetPixel(0, 0, Red);
        texture.SetPixel(1, 0, Green);
        texture.SetPixel(0, 1, Blue);
        texture.SetPixel(1, 1, Color.White);
        texture.Apply();
        // Two texels at 0.2 pixels per unit make a square of 10 units, so points 2.5 units from
        // the centre sit in the middle of each texel.
        var square = new SceneObject("Tile").Add(new SpriteRenderer { Sprite = Sprite.FromTexture(texture, new Vector2(0.5f), pixelsPerUnit: 0.2f) });
        SKColor[] Quarters() => [PixelAt(-2.5f, 2.5f), PixelAt(2.5f, 2.5f), PixelAt(-2.5f, -2.5f), PixelAt(2.5f, -2.5f)];
        var still = Quarters();
        // Four distinct colours are needed for the swaps below to prove anything.
        Assert.Equal(4, still.Distinct().Count());

        // Half the texture's width is one texel, so the left and right columns change places.
        square.Material = new Material(Shading.Plain) { MainTextureOffset = new Vector2(0.5f, 0) };
        Assert.Equal([still[1], still[0], still[3], still[2]], Quarters());

        // Whole turns drop out: 2.5 scrolls like 0.5, and -0.5 vertically swaps the rows, so each
        // quarter shows the one diagonally opposite.
        square.Material.MainTextureOffset = new Vector2(2.5f, -0.5f);
        Assert.Equal([still[3], still[2], still[1], still[0]], Quarters());
    }

    [Fact]
    public void A_disabled_camera_films_into_a_texture_that_can_be_read_back()
    {
        Square(Red).Transform.LocalPosition = new Vector3(-5, 5, 0);
        using var film = new RenderTexture(2, 2);
        using var copy = new WritableTexture(1, 1);
        // Being disabled, this camera films only when Render is called. Its view of 20 by 20 units
        // gives each texel of the film 10 units, and the red square's centre is the centre of
        // texel (0, 0), at the upper left.
        var camera = new SceneObject("Snapshot").Add(new Camera { OrthographicSize = 10, TargetTexture = film, Enabled = false });

        camera.Render();
        copy.CopyFrom(film);

        Assert.Equal([Red, Color.Clear], [copy.GetPixel(0, 0), copy.GetPixel(1, 1)]);
    }

    // Each listener films a picture of its own before the frame: one that films makes the others run inside it, and they move
    // the shared camera away from what the first was about to film.
    [Fact]
    public void Pictures_filmed_before_a_frame_each_show_what_their_own_listener_aimed_at()
    {
        Square(Red).Transform.LocalPosition = new Vector3(-5, 5, 0);
        Square(Green).Transform.LocalPosition = new Vector3(5, 5, 0);
        using var film = new RenderTexture(1, 1);
        var camera = new SceneObject("Snapshot").Add(new Camera { OrthographicSize = 2, TargetTexture = film, Enabled = false });
        var filmed = new List<Color>();
        var preparations = 0;
        var waiting = new HashSet<float> { -5, 5 };
        // The position leaves the waiting set before Render is called, so a call that comes back
        // in here for the same picture returns at once instead of recursing.
        void FilmAt(float x)
        {
            // Like a stale picture, each is filmed once and then is up to date.
            if (!waiting.Remove(x))
            {
                return;
            }

            camera.Transform.Position = new Vector3(x, 5, 0);
            camera.Render();
            using var copy = new WritableTexture(1, 1);
            copy.CopyFrom(film);
            filmed.Add(copy.GetPixel(0, 0));
        }

        void FilmRed() => FilmAt(-5);
        void FilmGreen() => FilmAt(5);
        void Count() => preparations++;
        Graphics.Preparing += Count;
        Graphics.Preparing += FilmRed;
        Graphics.Preparing += FilmGreen;
        try
        {
            Graphics.CaptureScreen().Dispose();
        }
        finally
        {
            // The event is static, so the listeners are taken off even if the capture throws,
            // rather than staying on it after the test.
            Graphics.Preparing -= Count;
            Graphics.Preparing -= FilmRed;
            Graphics.Preparing -= FilmGreen;
        }

        // The colours come in the order of subscription, and Count ran once. Were Preparing raised
        // again by the Render inside FilmRed, Count would run twice and green would be filmed
        // before red's texel was read.
        Assert.Equal([Red, Green], filmed);
        Assert.Equal(1, preparations);
    }

    [Fact]
    public void A_large_written_texture_keeps_its_texels_once_drawn_and_takes_later_writes()
    {
        using var texture = new WritableTexture(512, 512);
        texture.Clear(Red);
        texture.SetPixel(3, 4, Green);
        texture.Apply();
        texture.ReadPixels().Dispose();

        // Drawn, its texels now live in the image alone: a write must start from them, and a second publish must keep them.
        texture.SetPixel(5, 6, Blue);
        // Both the published texel and the one not yet applied must be readable at this point.
        Assert.Equal([Green, Blue], [texture.GetPixel(3, 4), texture.GetPixel(5, 6)]);
        texture.Apply();
        texture.ReadPixels().Dispose();
        texture.Apply();

        using var pixels = texture.ReadPixels();
        Assert.Equal([SKColors.Lime, SKColors.Blue, SKColors.Red], [pixels.GetPixel(3, 4), pixels.GetPixel(5, 6), pixels.GetPixel(0, 0)]);
    }

    [Fact]
    public void A_frame_of_many_sprites_is_one_call_and_allocates_nothing_for_them()
    {
        for (var i = 0; i < 500; i++)
        {
            // As 37 and 100 share no factor, the orders run 0, 37, 74, 11 and so on, using each
            // value from 0 to 99 five times. The renderers therefore have to be sorted out of
            // their order of creation.
            Square(Red).SortingOrder = i * 37 % 100;
        }

        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var canvas = surface.Canvas;
        // The first frame takes the one-time allocations, so that only a repeated frame is
        // measured.
        Graphics.DrawFrame(canvas);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Graphics.DrawFrame(canvas);

        // The allowance is for the frame as a whole: even one small object for each of the 500
        // sprites would go far beyond 500 bytes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 500);
        Assert.Equal(1, Graphics.DrawCalls);
    }

    private static SpriteRenderer Square(Color color)
    {
        var square = new SceneObject("Square").Add(new SpriteRenderer { Sprite = Sprite.White, Color = color });
        square.Transform.LocalScale = new Vector3(10);
        return square;
    }

    /// <summary>
    /// Screen points count upwards from the bottom and bitmap rows downwards from the top, hence
    /// the subtraction. A height of 0 gives 20 - 10 = row 10, just below the point. A point on the
    /// view's bottom edge would give row 20, outside the bitmap, so callers stay clear of it.
    /// </summary>
    private SKColor PixelAt(float x, float y)
    {
        using var screen = Graphics.CaptureScreen();
        using var pixels = screen.ReadPixels();
        var point = _camera.WorldToScreenPoint(new Vector2(x, y));
        return pixels.GetPixel((int)point.X, Screen.Height - (int)point.Y);
    }
}
