/*
 * Saves a list of finished sprites to one deflate-compressed binary file in a folder and loads it
 * back. Write puts down a count and then the sprites' fields one after another, and Read takes
 * them up in the same order. The stream holds no field names or markers, so the two methods must
 * change together.
 */
using System.IO.Compression;

namespace Quenbay.Assets.Baking;

/// <summary>How a recipe's sprites are kept in its cache entry.</summary>
internal static class SpriteFile
{
    private const string FileName = "sprites.bin";

    public static void Write(string folder, IReadOnlyList<SpriteImage> sprites)
    {
        using var writer = new BinaryWriter(new DeflateStream(File.Create(Path.Combine(folder, FileName)), CompressionLevel.Fastest));
        writer.Write(sprites.Count);
        foreach (var sprite in sprites)
        {
            writer.Write(sprite.Name);
            writer.Write(sprite.Pixels.Width);
            writer.Write(sprite.Pixels.Height);
            // The pixel bytes carry no length of their own: Read sizes its buffer from the width
            // and height before them, so 10 by 5 pixels are 200 bytes.
            writer.Write(sprite.Pixels.Bytes);
            WritePoint(sprite.Pivot);
            writer.Write(sprite.PixelsPerUnit);
            writer.Write(sprite.Border.Length);
            Array.ForEach(sprite.Border, writer.Write);
            writer.Write(sprite.Outline.Length);
            Array.ForEach(sprite.Outline, WritePoint);
        }

        void WritePoint(Vector2 point)
        {
            writer.Write(point.X);
            writer.Write(point.Y);
        }
    }

    public static SpriteImage[] Read(string folder)
    {
        using var reader = new BinaryReader(new DeflateStream(File.OpenRead(Path.Combine(folder, FileName)), CompressionMode.Decompress));
        return ReadArray(ReadSprite);

        SpriteImage ReadSprite()
        {
            var name = reader.ReadString();
            var pixels = new Pixmap(reader.ReadInt32(), reader.ReadInt32());
            reader.BaseStream.ReadExactly(pixels.Bytes);
            // Initializers run in the order written here, which has to match the order in Write.
            return new SpriteImage(name, pixels)
            {
                Pivot = ReadPoint(),
                PixelsPerUnit = reader.ReadSingle(),
                Border = ReadArray(reader.ReadInt32),
                Outline = ReadArray(ReadPoint),
            };
        }

        Vector2 ReadPoint() => new(reader.ReadSingle(), reader.ReadSingle());

        // The count is read first, as an argument of Range; the spread then runs readItem at once,
        // while the reader is still open.
        T[] ReadArray<T>(Func<T> readItem) => [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => readItem())];
    }
}
