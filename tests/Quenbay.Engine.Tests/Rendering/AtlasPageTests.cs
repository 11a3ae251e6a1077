using Quenbay.Engine.Hosting;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Rendering;
using SkiaSharp;

namespace Quenbay.Engine.Tests.Rendering;

public sealed class AtlasPageTests : IDisposable
{
    private const int Size = 64;
    private const int FramesBeforeReducing = 150;

    private static readonly SKColor Shadow = new(0x14, 0x40, 0x5e);

    private readonly HeadlessHost _host = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("pages").FullName;
    private readonly SKSurface _screen;

    public AtlasPageTests()
    {
        Screen.Resize(40, 20);
        _host.ContentFolder = _folder;
        _screen = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        new SceneObject("Camera").Add(new Camera { OrthographicSize = 10, ClearColor = Color.Black });

        // Noise, so that every halving and every offset shows.
        var random = new Random(7);
        using var pixels = new SKBitmap(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                pixels.SetPixel(x, y, new SKColor((uint)random.Next() | 0xFF000000));
            }
        }

        Directory.CreateDirectory(Path.Combine(_folder, "sprites"));
        using var file = File.Create(Path.Combine(_folder, "sprites", "noise.png"));
        pixels.Encode(file, SKEncodedImageFormat.Png, 100);

        // A soft shadow in one colour, kept once as coverage alone and once in colour.
        using var coverage = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Gray8, SKAlphaType.Opaque));
        using var colored = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var level = (byte)random.Next(256);
                coverage.GetPixelSpan()[(y * Size) + x] = level;
                colored.SetPixel(x, y, Shadow.WithAlpha(level));
            }
        }

        using var coverageFile = File.Create(Path.Combine(_folder, "sprites", "coverage.png"));
        coverage.Encode(coverageFile, SKEncodedImageFormat.Png, 100);
        using var coloredFile = File.Create(Path.Combine(_folder, "sprites", "colored.png"));
        colored.Encode(coloredFile, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        _screen.Dispose();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_page_drawn_small_is_held_at_half_size_with_the_same_picture_and_drawn_large_comes_back_whole()
    {
        using var page = new AtlasPage("sprites/noise.png", Size, Size);
        var renderer = Draw(page, texelsPerUnit: 6);
        renderer.Owner.Transform.LocalScale = new Vector3(4);
        var large = Frame();
        renderer.Owner.Transform.LocalScale = Vector3.One;
        var small = Frame();
        Step(148);
        Assert.False(page.IsHalved);

        Step(2);
        Assert.True(page.IsHalved);
        Assert.Equal(small, Frame());

        // Drawn at its full size, it is whole in that very frame, and a read of the page gives every texel.
        renderer.Owner.Transform.LocalScale = new Vector3(4);
        Assert.Equal(large, Frame());
        Assert.False(page.IsHalved);
        Step(150);
        renderer.Owner.Transform.LocalScale = Vector3.One;
        Step(152);
        Assert.True(page.IsHalved);
        using var whole = new AtlasPage("sprites/noise.png", Size, Size);
        using var read = page.ReadPixels();
        using var fresh = whole.ReadPixels();
        Assert.Equal(fresh.GetPixelSpan().ToArray(), read.GetPixelSpan().ToArray());
    }

    [Fact]
    public void A_page_is_first_decoded_at_the_size_its_first_draws_need()
    {
        using var small = new AtlasPage("sprites/noise.png", Size, Size);
        Draw(small, texelsPerUnit: 6);
        var halvedPicture = Frame();
        Assert.True(small.IsHalved);
        Step(160);
        Assert.True(small.IsHalved);
        Assert.Equal(halvedPicture, Frame());

        using var large = new AtlasPage("sprites/noise.png", Size, Size);
        Draw(large, texelsPerUnit: 6).Owner.Transform.LocalScale = new Vector3(4);
        Step(1);
        Assert.True(large.IsLoaded);
        Assert.False(large.IsHalved);
    }

    [Fact]
    public void A_page_drawn_from_afar_is_held_at_the_finest_level_drawn_and_each_larger_draw_brings_back_what_it_samples()
    {
        using var page = new AtlasPage("sprites/noise.png", Size, Size);
        var renderer = Draw(page, texelsPerUnit: 6);
        var pictures = new Dictionary<int, byte[]>();
        foreach (var (scale, level) in new[] { (4, 0), (2, 1), (1, 2) })
        {
            renderer.Owner.Transform.LocalScale = new Vector3(scale);
            pictures[level] = Frame();
        }

        Step(150);
        Assert.Equal(2, page.HeldLevel);
        Assert.Equal(pictures[2], Frame());

        // A draw at half size brings back just that much in its own frame, and a page held at half that is drawn from afar
        // for long enough goes down again.
        renderer.Owner.Transform.LocalScale = new Vector3(2);
        Assert.Equal(pictures[1], Frame());
        Assert.Equal(1, page.HeldLevel);
        renderer.Owner.Transform.LocalScale = Vector3.One;
        Step(150);
        Assert.Equal(1, page.HeldLevel);
        Step(1);
        Assert.Equal(2, page.HeldLevel);
        Assert.Equal(pictures[2], Frame());

        renderer.Owner.Transform.LocalScale = new Vector3(4);
        Assert.Equal(pictures[0], Frame());
        Assert.Equal(0, page.HeldLevel);
    }

    [Fact(Timeout = 30_000)]
    public async Task Pages_held_halved_and_drawn_whole_in_one_frame_come_back_one_there_and_the_rest_one_a_frame_after_except_in_a_picture()
    {
        AtlasPage[] pages = [.. Enumerable.Range(0, 3).Select(_ => new AtlasPage("sprites/noise.png", Size, Size))];
        try
        {
            var renderers = pages.Select(page => Draw(page, texelsPerUnit: 6)).ToList();
            renderers.ForEach(renderer => renderer.Owner.Transform.LocalScale = new Vector3(4));
            Step(1);
            renderers.ForEach(renderer => renderer.Owner.Transform.LocalScale = Vector3.One);
            // The halves are put in place one a frame.
            Step(FramesBeforeReducing + pages.Length);
            Assert.All(pages, page => Assert.True(page.IsHalved));

            // A camera that comes close draws them all whole at once: one is read in that frame, the others are drawn from
            // their halves until their reads, in the background, are put in place one a frame.
            renderers.ForEach(renderer => renderer.Owner.Transform.LocalScale = new Vector3(4));
            Step(1);
            Assert.Equal(1, pages.Count(page => !page.IsHalved));
            var whole = new List<int>();
            while (whole.Count < 200 && pages.Any(page => page.IsHalved))
            {
                await Task.Delay(10);
                Step(1);
                whole.Add(pages.Count(page => !page.IsHalved));
            }

            Assert.DoesNotContain(whole.Zip(whole.Skip(1)), pair => pair.Second > pair.First + 1);
            Assert.All(pages, page => Assert.Equal(0, page.HeldLevel));

            // A picture taken of the screen has them all whole in its own frame.
            renderers.ForEach(renderer => renderer.Owner.Transform.LocalScale = Vector3.One);
            Step(FramesBeforeReducing + pages.Length);
            Assert.All(pages, page => Assert.True(page.IsHalved));
            renderers.ForEach(renderer => renderer.Owner.Transform.LocalScale = new Vector3(4));
            Graphics.CaptureScreen().Dispose();
            Assert.All(pages, page => Assert.False(page.IsHalved));
        }
        finally
        {
            Array.ForEach(pages, page => page.Dispose());
        }
    }

    [Fact]
    public void A_page_drawn_large_now_and_then_stays_whole()
    {
        using var page = new AtlasPage("sprites/noise.png", Size, Size);
        var renderer = Draw(page, texelsPerUnit: 6);
        for (var round = 0; round < 3; round++)
        {
            Step(100);
            renderer.Owner.Transform.LocalScale = new Vector3(4);
            Step(1);
            renderer.Owner.Transform.LocalScale = Vector3.One;
            Assert.False(page.IsHalved);
        }
    }

    [Fact]
    public void A_page_kept_as_coverage_shows_its_colour_near_and_from_afar_as_the_page_in_colour_does()
    {
        using var colored = new AtlasPage("sprites/colored.png", Size, Size);
        using var coverage = new AtlasPage("sprites/coverage.png", Size, Size, Shadow);
        var pictures = new List<byte[]>[2];
        foreach (var (index, page) in new[] { colored, coverage }.Index())
        {
            var renderer = Draw(page, texelsPerUnit: 6);
            renderer.Color = new Color(1, 0.5f, 1, 0.8f);
            renderer.Owner.Transform.LocalScale = new Vector3(4);
            pictures[index] = [Frame()];
            renderer.Owner.Transform.LocalScale = Vector3.One;
            Step(FramesBeforeReducing + 1);
            Assert.Equal(2, page.HeldLevel);
            pictures[index].Add(Frame());
            renderer.Owner.DestroyNow();
        }

        // The card's rounding of the colour at each coverage may differ by a step.
        foreach (var (near, far) in pictures[0].Zip(pictures[1]))
        {
            Assert.All(near.Zip(far), pair => Assert.InRange(pair.First - pair.Second, -1, 1));
        }

        Assert.NotEqual(pictures[1][0], pictures[1][1]);
        using var read = coverage.ReadPixels();
        Assert.Equal(SKColorType.Alpha8, read.ColorType);
    }

    [Fact(Timeout = 30_000)]
    public async Task Pages_read_ahead_hold_their_slots_until_uploaded_one_a_frame_the_newest_asked_for_going_first()
    {
        AtlasPage[] pages = [.. Enumerable.Range(0, 4).Select(_ => new AtlasPage("sprites/noise.png", Size, Size))];
        try
        {
            var reads = new Task<bool>[pages.Length];
            reads[0] = pages[0].Preload();
            reads[1] = pages[1].Preload();
            Assert.All(await Task.WhenAll(reads[0], reads[1]), Assert.True);

            // Both slots are held by pages waiting for their upload, so the next two wait unread.
            reads[2] = pages[2].Preload();
            reads[3] = pages[3].Preload();
            Step(1);
            Assert.Equal(1, pages.Count(page => page.IsUploadedAt(finest: 1)));

            // The upload freed a slot, which goes to the page asked for last.
            Assert.True(await reads[3]);
            Assert.False(reads[2].IsCompleted);

            // A frame that draws the one still waiting reads it itself rather than wait for a slot, and uploads one read
            // ahead besides.
            Draw(pages[2], texelsPerUnit: 6);
            var uploaded = new List<int>();
            for (var frame = 0; frame < 3; frame++)
            {
                Step(1);
                uploaded.Add(pages.Count(page => page.IsUploadedAt(finest: 1)));
            }

            Assert.Equal([3, 4, 4], uploaded);
            Assert.True(await reads[2]);
        }
        finally
        {
            Array.ForEach(pages, page => page.Dispose());
        }
    }

    [Fact(Timeout = 30_000)]
    public async Task A_page_is_read_ahead_at_the_level_that_its_draws_will_sample_and_at_half_size_at_most()
    {
        using var whole = new AtlasPage("sprites/noise.png", Size, Size);
        using var half = new AtlasPage("sprites/noise.png", Size, Size);
        using var far = new AtlasPage("sprites/noise.png", Size, Size);
        Assert.True(await whole.Preload(finest: 0));
        Assert.True(await half.Preload(finest: 1));
        Step(2);
        var reading = far.Preload();
        Step(1);
        Assert.True(await reading);
        Step(1);
        Assert.Equal([0, 1, 1], new[] { whole.HeldLevel, half.HeldLevel, far.HeldLevel });

        // Drawn where it samples half size, the page read at half size shows what the whole one does.
        var renderer = Draw(whole, texelsPerUnit: 6);
        var picture = Frame();
        renderer.Enabled = false;
        Draw(half, texelsPerUnit: 6);
        Assert.Equal(picture, Frame());
        Assert.Equal(1, half.HeldLevel);

        // Nor is a page that was held whole read whole again for draws that sample half size.
        whole.Dispose();
        Assert.True(await whole.Preload(finest: 1));
        Step(1);
        Assert.Equal(1, whole.HeldLevel);
    }

    [Fact]
    public async Task A_page_held_smaller_but_wanted_whole_is_decoded_whole_in_the_background_and_put_in_place_as_a_frame_begins()
    {
        using var page = new AtlasPage("sprites/noise.png", Size, Size);
        Draw(page, texelsPerUnit: 6);
        Step(1);
        Assert.True(page.IsHalved);
        Assert.False(page.IsUploadedAt(finest: 0));

        Assert.True(await page.Preload(finest: 0));
        Assert.True(page.IsHalved);
        Step(1);
        Assert.True(page.IsUploadedAt(finest: 0));
        Assert.False(page.IsHalved);
    }

    [Fact]
    public async Task A_page_wanted_at_a_level_is_not_reduced_past_it_by_a_reduction_already_under_way()
    {
        using var page = new AtlasPage("sprites/noise.png", Size, Size);
        var renderer = Draw(page, texelsPerUnit: 6);
        renderer.Owner.Transform.LocalScale = new Vector3(4);
        Step(1);
        renderer.Owner.Transform.LocalScale = Vector3.One;

        // The last of these frames starts reducing the page to the quarter size that it is drawn at.
        Step(150);
        Assert.Equal(0, page.HeldLevel);
        Assert.True(await page.Preload(finest: 1));
        Assert.True(page.IsUploadedAt(finest: 1));

        // A screen about to draw it at half size finds it so, and it is held no smaller while that is wanted.
        for (var frame = 0; frame < 10; frame++)
        {
            Step(1);
            Assert.True(page.IsUploadedAt(finest: 1));
        }
    }

    private static SpriteRenderer Draw(AtlasPage page, float texelsPerUnit) =>
        new SceneObject("Noise").Add(new SpriteRenderer
        {
            Sprite = new Sprite("noise", page, new Rect(0, 0, Size, Size), new Vector2(Size / 2), texelsPerUnit),
        });

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Graphics.DrawFrame(_screen.Canvas);
        }
    }

    private byte[] Frame()
    {
        Graphics.DrawFrame(_screen.Canvas);
        using var pixels = _screen.Snapshot();
        using var bitmap = SKBitmap.FromImage(pixels);
        return bitmap.GetPixelSpan().ToArray();
    }
}
