using System.Text.Json;

namespace Quenbay.Assets.Baking;

/// <summary>One atlas picture and the list of the sprites on it.</summary>
internal sealed class AtlasPage
{
    public const int MaxSize = 2048;

    // Each sprite's edge pixels are repeated this far, so that filtering never reaches a neighbour.
    private const int Gutter = 2;

    // How far, in premultiplied steps of 255, a texel may stray from one colour at its coverage for the page to be kept as
    // coverage alone: the rounding of soft edges, and nothing that shows.
    private const float CoverageTolerance = 1.5f;

    private readonly List<(SpriteImage Sprite, int X, int Y)> _placed = [];
    private readonly List<SKRectI> _free = [SKRectI.Create(MaxSize, MaxSize)];

    /// <summary>Writes a sprite of any size as a page of its own.</summary>
    public static void SaveAlone(SpriteImage sprite, string folder) =>
        Save(folder, sprite.Name.Replace('/', '.'), sprite.Pixels, [(sprite, 0, 0)]);

    /// <summary>Puts the sprite in the corner of the smallest free rectangle that holds it.</summary>
    public bool TryAdd(SpriteImage sprite)
    {
        var (width, height) = (sprite.Pixels.Width + 2 * Gutter, sprite.Pixels.Height + 2 * Gutter);
        var room = _free.Where(rect =>
            rect.Width >= width && rect.Height >= height).OrderBy(rect => rect.Width * rect.Height).FirstOrDefault();
        if (room.IsEmpty)
        {
            return false;
        }

        _free.Remove(room);
        _free.Add(new SKRectI(room.Left + width, room.Top, room.Right, room.Top + height));
        _free.Add(new SKRectI(room.Left, room.Top + height, room.Right, room.Bottom));
        _placed.Add((sprite, room.Left + Gutter, room.Top + Gutter));
        return true;
    }

    public void Save(string folder, string name)
    {
        var width = _placed.Max(entry => entry.X + entry.Sprite.Pixels.Width) + Gutter;
        var height = _placed.Max(entry => entry.Y + entry.Sprite.Pixels.Height) + Gutter;
        var page = new Pixmap(width, height);
        foreach (var (sprite, x, y) in _placed)
        {
            for (var row = -Gutter; row < sprite.Pixels.Height + Gutter; row++)
            {
                var source = sprite.Pixels.Row(Math.Clamp(row, 0, sprite.Pixels.Height - 1));
                var target = page.Row(y + row);
                target.Slice(x - Gutter, Gutter).Fill(source[0]);
                source.CopyTo(target[x..]);
                target.Slice(x + source.Length, Gutter).Fill(source[^1]);
            }
        }

        Save(folder, name, page, _placed);
    }

    private static void Save(string folder, string name, Pixmap page, List<(SpriteImage Sprite, int X, int Y)> placed)
    {
        // A page of one colour at varying coverage, such as the shadows, is kept as its coverage and drawn in that colour, in a
        // quarter of the memory.
        var tint = CoverageTint(page);
        if (tint is not null)
        {
            page.SaveCoveragePng(Path.Combine(folder, name + ".png"));
        }
        else
        {
            page.SavePng(Path.Combine(folder, name + ".png"));
        }

        using var file = File.Create(Path.Combine(folder, name + ".json"));
        using var json = new Utf8JsonWriter(file);
        json.WriteStartObject();
        json.WriteString("image", name + ".png");
        if (tint is { } coverage)
        {
            json.WriteString("tint", $"#{coverage.Red:x2}{coverage.Green:x2}{coverage.Blue:x2}");
        }

        json.WriteStartArray("sprites");
        foreach (var (sprite, x, y) in placed)
        {
            WriteSprite(json, sprite, x, y);
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The one colour that every texel of the page shows at its own coverage, or null if there is none.</summary>
    private static SKColor? CoverageTint(Pixmap page)
    {
        // The colour that fits the premultiplied texels best, weighing each by its coverage.
        var bytes = page.Bytes;
        double red = 0, green = 0, blue = 0, weight = 0;
        for (var i = 0; i < bytes.Length; i += Pixmap.BytesPerPixel)
        {
            var alpha = bytes[i + 3];
            (red, green, blue, weight) = (red + bytes[i] * alpha, green + bytes[i + 1] * alpha, blue + bytes[i + 2] * alpha, weight + alpha * alpha);
        }

        if (weight == 0)
        {
            return null;
        }

        var tint = new SKColor(ToByte(red * 255 / weight), ToByte(green * 255 / weight), ToByte(blue * 255 / weight));
        for (var i = 0; i < bytes.Length; i += Pixmap.BytesPerPixel)
        {
            var coverage = bytes[i + 3] / 255f;
            if (Math.Abs(bytes[i] - tint.Red * coverage) > CoverageTolerance || Math.Abs(bytes[i + 1] - tint.Green * coverage) > CoverageTolerance
                || Math.Abs(bytes[i + 2] - tint.Blue * coverage) > CoverageTolerance)
            {
                return null;
            }
        }

        return tint;

        static byte ToByte(double value) => (byte)Math.Clamp(Math.Round(value), 0, 255);
    }

    private static void WriteSprite(Utf8JsonWriter json, SpriteImage sprite, int x, int y)
    {
        json.WriteStartObject();
        json.WriteString("name", sprite.Name);
        json.WriteNumber("x", x);
        json.WriteNumber("y", y);
        json.WriteNumber("w", sprite.Pixels.Width);
        json.WriteNumber("h", sprite.Pixels.Height);
        json.WritePropertyName("pivot");
        WritePoint(json, sprite.Pivot);
        json.WriteNumber("pixelsPerUnit", sprite.PixelsPerUnit);
        WriteUnlessEmpty(json, "border", sprite.Border, json.WriteNumberValue);
        WriteUnlessEmpty(json, "outline", sprite.Outline, point => WritePoint(json, point));
        json.WriteEndObject();
    }

    private static void WriteUnlessEmpty<T>(Utf8JsonWriter json, string name, T[] items, Action<T> writeItem)
    {
        if (items.Length > 0)
        {
            json.WriteStartArray(name);
            Array.ForEach(items, writeItem);
            json.WriteEndArray();
        }
    }

    private static void WritePoint(Utf8JsonWriter json, Vector2 point)
    {
        json.WriteStartArray();
        json.WriteNumberValue(point.X);
        json.WriteNumberValue(point.Y);
        json.WriteEndArray();
    }
}
