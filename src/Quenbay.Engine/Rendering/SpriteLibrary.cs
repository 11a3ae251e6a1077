using System.Text.Json;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Platform;
using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>Every baked sprite by name. Looking one up reads only the atlas indexes; no picture is decoded until it is drawn.</summary>
public static class SpriteLibrary
{
    private const string Folder = "sprites";
    private const string DyeSuffix = ".dye";

    // The baked content never changes while the process runs, so the index outlives a restart of the game.
    private static Dictionary<string, Sprite>? _sprites;

    public static IEnumerable<string> Names => Sprites.Keys;

    private static Dictionary<string, Sprite> Sprites => _sprites ??= ReadIndexes();

    public static bool Contains(string name) => Sprites.ContainsKey(name);

    public static Sprite? Find(string name) => Sprites.GetValueOrDefault(name);

    /// <summary>The sprite of that name or, with a warning, a small white square that carries the name.</summary>
    public static Sprite Get(string name)
    {
        if (Find(name) is { } sprite)
        {
            return sprite;
        }

        Log.Warning($"Missing sprite '{name}'");
        return new Sprite(name, Texture.White, new Rect(0, 0, 32, 32), new Vector2(16));
    }

    /// <summary>The frames <c>name.anim.0</c>, <c>name.anim.1</c> and so on; empty if there are none.</summary>
    public static Sprite[] Frames(string name)
    {
        List<Sprite> frames = [];
        while (Find($"{name}.anim.{frames.Count}") is { } frame)
        {
            frames.Add(frame);
        }

        return [.. frames];
    }

    /// <summary>
    /// Decodes the sprite's page in the background and answers whether it could be read. Drawing in software is for single
    /// pictures, which have no frame rate to protect, so there the page is left for its first use.
    /// </summary>
    /// <param name="finest">
    /// The finest mipmap level that the sprite's draws to come sample, 0 for a sprite drawn at half its size or more; the page
    /// is read at that level, or at half size at most, and comes back whole when drawn larger.
    /// </param>
    public static Task<bool> Preload(Sprite sprite, int finest = Batcher.MaxReduction) =>
        Graphics.Context is not null && sprite.Texture is AtlasPage page ? page.Preload(finest) : Task.FromResult(true);

    /// <summary>Frees the sprite's page; it comes back by itself if any of its sprites is drawn again.</summary>
    public static void Unload(Sprite sprite) => (sprite.Texture as AtlasPage)?.Dispose();

    private static Dictionary<string, Sprite> ReadIndexes()
    {
        Dictionary<string, Sprite> sprites = [];
        foreach (var file in Resources.List(Folder, "*.json"))
        {
            using var index = JsonDocument.Parse(Resources.LoadText(file)!);
            ReadPage(index.RootElement, sprites);
        }

        foreach (var sprite in sprites.Values)
        {
            sprite.DyeMask = sprites.GetValueOrDefault(sprite.Name + DyeSuffix);
        }

        return sprites;
    }

    private static void ReadPage(JsonElement index, Dictionary<string, Sprite> sprites)
    {
        var entries = index.GetProperty("sprites").EnumerateArray().Select(entry => (entry, region: ReadRegion(entry))).ToList();
        if (entries.Count == 0)
        {
            return;
        }

        var page = new AtlasPage(
            $"{Folder}/{index.GetProperty("image").GetString()}",
            (int)entries.Max(e => e.region.Max.X),
            (int)entries.Max(e => e.region.Max.Y),
            index.TryGetProperty("tint", out var tint) && SKColor.TryParse(tint.GetString(), out var color) ? color : null);
        foreach (var (entry, region) in entries)
        {
            var name = entry.GetProperty("name").GetString()!;
            sprites[name] = new Sprite(name, page, region, ReadPoint(entry.GetProperty("pivot")), Number(entry, "pixelsPerUnit"))
            {
                Border = Optional(entry, "border") is { } border ? new Vector4([.. border.Select(edge => edge.GetSingle())]) : default,
                Outline = Optional(entry, "outline") is { } outline ? [.. outline.Select(ReadPoint)] : [],
            };
        }
    }

    private static JsonElement.ArrayEnumerator? Optional(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : null;

    private static Rect ReadRegion(JsonElement entry) => new(Number(entry, "x"), Number(entry, "y"), Number(entry, "w"), Number(entry, "h"));

    private static Vector2 ReadPoint(JsonElement pair) => new(pair[0].GetSingle(), pair[1].GetSingle());

    private static float Number(JsonElement entry, string key) => entry.GetProperty(key).GetSingle();
}
