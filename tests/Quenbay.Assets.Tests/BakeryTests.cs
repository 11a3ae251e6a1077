/*
 * Bakes small recipe books into a temporary folder and checks the published files, the log of work
 * done and the errors. xUnit creates a new instance for each test case, so each has its own root
 * folder, which Dispose deletes with all that was baked. Publish makes a new Bakery on each call
 * but keeps the same cache folder, so a second call within a test shows what the cache on disk
 * saves. Tests of sprites read the page's JSON index first and then look up pixels in the image
 * that belongs to it.
 */
using System.Text.Json;
using Quenbay.Assets.Baking;

namespace Quenbay.Assets.Tests;

public sealed class BakeryTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("quenbay-bake").FullName;

    private string Content => Path.Combine(_root, "content");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Adding_a_recipe_bakes_only_it_and_its_atlas()
    {
        var book = new RecipeBook();
        book.Drawing("ui/a", 8, 8, canvas => canvas.Clear(SKColors.Red));
        book.Model("props/box", () => Solids.Box(0, 0, 0, 4, 4, 4, Palette.Red));
        book.Sound("click", () => [0, .5f, 0]);
        Publish(book);
        // An empty log means that nothing was baked or packed again, although the Bakery and its
        // BakeCache are new objects.
        Assert.Empty(Publish(book));

        book.Drawing("ui/b", 8, 8, canvas => canvas.Clear(SKColors.Blue));

        // The new sprite changes the ui page, so that page is packed again; ui/a, the props page
        // and the sound must not appear.
        Assert.Equal(["Baked ui/b", "Packed ui"], Publish(book));
        // Output that came from the cache must still be in the content folder after the last
        // publish.
        Assert.True(File.Exists(Path.Combine(Content, "sounds", "click.wav")));
        Assert.True(File.Exists(Path.Combine(Content, "sprites", "props-0.png")));
    }

    [Fact]
    public void Every_sprite_is_found_whole_where_its_page_says()
    {
        var book = new RecipeBook();
        for (var i = 0; i < 30; i++)
        {
            var color = new SKColor((byte)i, 0, 0);
            // The red channel carries the sprite's number, so a pixel tells which sprite it
            // belongs to. The remainder is taken before the addition, so sides run from 200 to
            // 699: for i = 14 the width is 200 + 518 % 500 = 218 and the height 200 + 1274 % 500 =
            // 474.
            book.Drawing($"ui/{i}", 200 + i * 37 % 500, 200 + i * 91 % 500, canvas => canvas.Clear(color)).Border(1, 2, 3, 4);
        }

        Publish(book);

        var found = 0;
        var pages = Directory.GetFiles(Path.Combine(Content, "sprites"), "*.json");
        foreach (var path in pages)
        {
            using var index = JsonDocument.Parse(File.ReadAllText(path));
            using var page = SKBitmap.Decode(Path.Combine(Content, "sprites", index.RootElement.GetProperty("image").GetString()!));
            Assert.InRange(Math.Max(page.Width, page.Height), 1, AtlasPage.MaxSize);
            foreach (var sprite in index.RootElement.GetProperty("sprites").EnumerateArray())
            {
                // Skips the three characters of "ui/", so "ui/17" gives a red of 17.
                var expected = new SKColor(byte.Parse(sprite.GetProperty("name").GetString()![3..]), 0, 0);
                var (x, y) = (sprite.GetProperty("x").GetInt32(), sprite.GetProperty("y").GetInt32());

                // One pixel outside the sprite must match too, or filtering would bleed.
                Assert.Equal(expected, page.GetPixel(x - 1, y - 1));
                // x + w and y + h are already one past the last pixel, so this is the diagonal
                // neighbour of the bottom right corner.
                Assert.Equal(expected, page.GetPixel(x + sprite.GetProperty("w").GetInt32(), y + sprite.GetProperty("h").GetInt32()));
                // The raw JSON text is compared, so the order of the four numbers matters, and so
                // does the absence of spaces.
                Assert.Equal("[1,2,3,4]", sprite.GetProperty("border").GetRawText());
                found++;
            }
        }

        Assert.Equal(30, found);
        // Makes sure that the sizes above really spill over onto another page; with a single page
        // the test would prove less.
        Assert.True(pages.Length > 1);
    }

    [Fact]
    public void Sprites_of_different_densities_never_share_a_page()
    {
        var book = new RecipeBook();
        // Equal densities are not next to each other, so the pages cannot come out right just by
        // following the order of the recipes.
        foreach (var (name, density) in new[] { ("a", 2f), ("b", 1f), ("c", 2f), ("d", 1f), ("e", 4f) })
        {
            book.Drawing($"props/{name}", 20, 20, canvas => canvas.Clear(SKColors.Red)).Scale(density);
        }

        Publish(book);

        var pages = Directory.GetFiles(Path.Combine(Content, "sprites"), "*.json").Select(path =>
        {
            using var index = JsonDocument.Parse(File.ReadAllText(path));
            // The inner ToList reads all values before the JsonDocument is disposed at the end of
            // the lambda.
            return index.RootElement.GetProperty("sprites").EnumerateArray()
                .Select(sprite => (Name: sprite.GetProperty("name").GetString()!, Density: sprite.GetProperty("pixelsPerUnit").GetSingle()))
                .ToList();
        }).ToList();
        Assert.All(pages, page => Assert.Single(page.Select(sprite => sprite.Density).Distinct()));
        // The pages are a with c, b with d, and e alone, so sprites of equal density must also
        // share one.
        Assert.Equal(3, pages.Count);
        Assert.Equal(5, pages.Sum(page => page.Count));
    }

    [Fact]
    public void A_page_of_one_colour_at_varying_coverage_is_kept_as_the_coverage_with_that_colour()
    {
        var shadow = new SKColor(0x14, 0x40, 0x5e);
        var book = new RecipeBook();
        book.Drawing("props/shadow", 40, 30, canvas =>
        {
            // The blur makes the alpha fall off from 180 towards the edge while the colour stays
            // the same.
            using var paint = new SKPaint { Color = shadow.WithAlpha(180), ImageFilter = SKImageFilter.CreateBlur(4, 3) };
            canvas.DrawOval(20, 15, 12, 8, paint);
        });
        // Half-transparent blue over red gives a second colour, so this page cannot be reduced to
        // one tint. Its scale of 2 keeps it off the shadow's page.
        book.Drawing("props/box", 20, 20, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Blue.WithAlpha(128) };
            canvas.Clear(SKColors.Red);
            canvas.DrawRect(0, 0, 10, 10, paint);
        }).Scale(2);
        Publish(book);

        // Each page is keyed by its first sprite, which is enough because the two drawings differ
        // in density and so lie on separate pages.
        var pages = Directory.GetFiles(Path.Combine(Content, "sprites"), "*.json").ToDictionary(path =>
        {
            using var index = JsonDocument.Parse(File.ReadAllText(path));
            return index.RootElement.GetProperty("sprites")[0].GetProperty("name").GetString()!;
        });
        using (var shadowPage = JsonDocument.Parse(File.ReadAllText(pages["props/shadow"])))
        {
            Assert.Equal("#14405e", shadowPage.RootElement.GetProperty("tint").GetString());
            var sprite = shadowPage.RootElement.GetProperty("sprites")[0];
            using var coverage = SKBitmap.Decode(Path.ChangeExtension(pages["props/shadow"], ".png"));
            Assert.Equal(SKColorType.Gray8, coverage.ColorType);
            var (x, y) = (sprite.GetProperty("x").GetInt32(), sprite.GetProperty("y").GetInt32());
            // The oval covers x 8 to 32 and y 7 to 23, so (20, 15) is its centre, where the blur
            // takes little from 180, and (0, 0) lies outside, where almost nothing arrives.
            var (centre, corner) = (coverage.GetPixel(x + 20, y + 15).Red, coverage.GetPixel(x, y).Red);
            Assert.InRange(centre, 170, 180);
            Assert.InRange(corner, 0, 5);
        }

        using var boxPage = JsonDocument.Parse(File.ReadAllText(pages["props/box"]));
        Assert.False(boxPage.RootElement.TryGetProperty("tint", out _));
    }

    [Theory]
    [InlineData("props/empty")]
    [InlineData("ui/huge")]
    [InlineData("loud")]
    public void A_bad_recipe_fails_by_name_and_is_not_cached_as_done(string name)
    {
        var book = new RecipeBook();
        // The cases are a model without solids, a drawing 3000 pixels wide and a sample of 1.5,
        // beyond the full scale of 1. The cast gives the arms a common type.
        _ = name switch
        {
            "props/empty" => book.Model(name, () => { }),
            "ui/huge" => book.Drawing(name, 3000, 4, _ => { }),
            _ => (Recipe)book.Sound(name, () => [1.5f]),
        };

        Assert.Contains(name, Assert.Throws<RecipeException>(() => Publish(book)).Message);
        // The second run must fail as well; had the first left an entry in the cache, this one
        // would pass.
        Assert.Throws<RecipeException>(() => Publish(book));
    }

    [Fact]
    public void Builds_that_race_for_an_entry_fill_it_once()
    {
        var fills = 0;

        // Each build has its own BakeCache on the same folder, so a count kept within one instance
        // would not be enough. Each must also get back a folder with the finished file in it.
        Parallel.For(0, 4, _ => Assert.Single(Directory.GetFiles(new BakeCache(_root).GetOrCreate("key", Fill))));

        Assert.Equal(1, fills);

        void Fill(string folder)
        {
            Interlocked.Increment(ref fills);
            // Holds the entry half done for a while, so that the other builds can arrive during
            // the fill.
            Thread.Sleep(100);
            File.WriteAllText(Path.Combine(folder, "result"), "");
        }
    }

    /// <summary>Returns the work that was done, without its timings.</summary>
    private string[] Publish(RecipeBook book)
    {
        var log = new StringWriter();
        // StringWriter is not thread-safe; the wrapper keeps lines whole if they are written from
        // several threads.
        new Bakery(new BakeCache(Path.Combine(_root, "cache")), TextWriter.Synchronized(log)).Publish(book.Recipes, Content);
        // Cuts each line at the first " in ", so a recipe name used here must not contain that
        // text.
        return [.. log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(" in ")[0])];
    }
}
