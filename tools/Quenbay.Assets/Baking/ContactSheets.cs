/*
 * Draws the sprites of the recipes that match a filter onto labelled PNG sheets and prints the
 * path of each sheet. Write bakes the chosen recipes, reads their sprites back and groups them by
 * atlas. Items gives each main sprite its layers, scale and size; Wrap then breaks the items into
 * rows and the rows into sheets. DrawSheet relies on the same widths and RowHeight that Wrap
 * measured, so the two must change together.
 */
namespace Quenbay.Assets.Baking;

/// <summary>Labelled overviews of baked sprites at the size they are played at, for judging the art.</summary>
internal static class ContactSheets
{
    private const int SheetWidth = 1800;
    private const int MaxSheetHeight = 1400;
    private const int Margin = 14;
    private const int LabelHeight = 22;
    private const float MaxItemSize = 1100;

    public static void Write(Bakery bakery, IReadOnlyList<Recipe> recipes, string folder, string[] filters, float zoom)
    {
        var chosen = recipes.OfType<SpriteRecipe>().Where(recipe =>
            filters.Length == 0 || filters.Any(filter => Matches(recipe, filter))).ToList();
        Directory.CreateDirectory(folder);
        using var typeface = LabelTypeface();
        using var font = new SKFont(typeface, 14);
        // Bake returns folders in the order of the recipes, which is what lets Zip pair them. A
        // recipe without an atlas goes by the first part of its name, so "props/barrel" lands on
        // the "props" sheets.
        foreach (var atlas in chosen.Zip(bakery.Bake(chosen)).GroupBy(baked => baked.First.Atlas ?? baked.First.Name.Split('/')[0]))
        {
            var items = atlas.SelectMany(baked => Items(SpriteFile.Read(baked.Second), zoom, font));
            // The inner call fills rows by width, less the left margin where DrawSheet starts; the
            // outer one stacks those rows by height.
            foreach (var (index, sheet) in Wrap(Wrap(items, item => item.Width, SheetWidth - Margin), RowHeight, MaxSheetHeight).Index())
            {
                var path = Path.Combine(folder, $"{atlas.Key}-{index}.png");
                Pixmap.Draw(SheetWidth, (int)sheet.Sum(RowHeight) + Margin, canvas => DrawSheet(canvas, sheet, font)).SavePng(path);
                Console.WriteLine(path);
            }
        }
    }

    /// <summary>
    /// Case counts, and a filter may match the name or the atlas; with no atlas only the name is
    /// left to match.
    /// </summary>
    private static bool Matches(SpriteRecipe recipe, string filter) =>
        $"{recipe.Name} {recipe.Atlas}".Contains(filter, StringComparison.Ordinal);

    private static SKTypeface LabelTypeface()
    {
        var fonts = Directory.EnumerateFiles(SourceFiles.RepositoryRoot, "Baloo*.ttf", SearchOption.AllDirectories);
        return fonts.FirstOrDefault() is { } path ? SKTypeface.FromFile(path) : SKTypeface.CreateDefault();
    }

    /// <summary>Stacks each sprite between its shadow and the first frame of its moving part, as the game shows it.</summary>
    private static IEnumerable<Item> Items(SpriteImage[] sprites, float zoom, SKFont font)
    {
        var names = sprites.Select(sprite => sprite.Name).ToHashSet();
        foreach (var sprite in sprites.Where(sprite => !IsCompanion(sprite.Name)))
        {
            // Scale is in sheet pixels per unit, capped so that the longer side stays within
            // MaxItemSize. A sprite of 2000 by 1000 pixels at 100 per unit and zoom 100 gets 1100
            // * 100 / 2000 = 55, and so a size of 1100 by 550.
            var scale = Min(zoom, MaxItemSize * sprite.PixelsPerUnit / Math.Max(sprite.Pixels.Width, sprite.Pixels.Height));
            var label = sprite.Name[(sprite.Name.IndexOf('/') + 1)..];
            var size = new Vector2(sprite.Pixels.Width, sprite.Pixels.Height) * scale / sprite.PixelsPerUnit;
            string[] layerNames = [sprite.Name + ".shadow", sprite.Name, sprite.Name + ".anim.0"];
            // Keeps the order of layerNames, which is the drawing order from back to front; a name
            // without a sprite adds no layer.
            var layers = layerNames.SelectMany(name => sprites.Where(layer => layer.Name == name)).ToArray();
            yield return new Item(label, sprite, layers, scale, size, Max(size.X, font.MeasureText(label)) + Margin);
        }

        // A suffix counts only if the sprite it belongs to was read too: "oak.shadow" is left out
        // beside "oak", but gets an item of its own without it.
        bool IsCompanion(string name) =>
            new[] { ".shadow", ".dye", ".anim." }.Any(suffix => name.Contains(suffix) && names.Contains(name[..name.LastIndexOf(suffix)]));
    }

    private static float RowHeight(List<Item> row) => row.Max(item => item.Size.Y) + LabelHeight + Margin;

    /// <summary>
    /// Fills lines greedily: with a limit of 100, measures of 60, 50 and 30 give [60] and [50, 30].
    /// An item over the limit still gets a line to itself, and no line is empty.
    /// </summary>
    private static IEnumerable<List<T>> Wrap<T>(IEnumerable<T> items, Func<T, float> measure, float limit)
    {
        List<T> line = [];
        foreach (var item in items)
        {
            if (line.Count > 0 && line.Sum(measure) + measure(item) > limit)
            {
                yield return line;
                line = [];
            }

            line.Add(item);
        }

        if (line.Count > 0)
        {
            yield return line;
        }
    }

    private static void DrawSheet(SKCanvas canvas, List<List<Item>> rows, SKFont font)
    {
        using var ink = new SKPaint { Color = new SKColor(0xff17396b), IsAntialias = true };
        canvas.Clear(new SKColor(0xffc4e6e4));
        float bottom = 0;
        foreach (var row in rows)
        {
            // Moved down before drawing, so that it marks the row's lower edge, from which labels
            // and sprites are placed upwards.
            bottom += RowHeight(row);
            float left = Margin;
            foreach (var item in row)
            {
                var centre = left + item.Width / 2;
                // The main sprite's pivot, scaled to the sheet, is the point at which its shadow
                // and moving part are drawn as well. Its Y counts upwards from the sprite's
                // bottom, hence the subtraction below.
                var pivot = item.Main.Pivot * item.Scale / item.Main.PixelsPerUnit;
                foreach (var layer in item.Layers)
                {
                    canvas.DrawSprite(layer, Round(centre - item.Size.X / 2) + pivot.X, Round(bottom - LabelHeight) - pivot.Y, item.Scale);
                }

                canvas.DrawText(item.Label, centre, bottom - 4, SKTextAlign.Center, font, ink);
                left += item.Width;
            }
        }
    }

    private sealed record Item(string Label, SpriteImage Main, SpriteImage[] Layers, float Scale, Vector2 Size, float Width);
}
