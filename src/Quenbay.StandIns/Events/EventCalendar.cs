/*
 * Acts as the handler of an HTTP client and answers its requests without a network. SendAsync
 * chooses by method and path between the event list, the list of assets and one zip of artwork.
 * The list is written anew from the schedule for the current moment. A zip is drawn once for each
 * asset and language, on a background thread, and then kept in memory. BuildZip joins a manifest
 * with the pictures from Poster, ShopTab and FrameStrip, which all cut their sprites out of atlas
 * pages.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Timing;
using SkiaSharp;

namespace Quenbay.StandIns.Events;

/// <summary>
/// Answers the event list and the event artwork in process, from the shipped calendar, while the game has no event server.
/// A fault answers with an error and never with an empty list, because a valid list withdraws every event that it omits.
/// </summary>
public sealed class EventCalendar(Func<DateTime>? utcNow = null) : HttpMessageHandler
{
    private const string AssetFolder = "/requestableassets/vopa/v3/";
    private const string AssetListName = "manifest.json";
    private const string PosterFile = "background.png";
    private const int PosterWidth = 1440;
    private const int PosterHeight = 900;
    private const string ShopTabFile = "shop_tab.png";
    private const int ShopTabWidth = 192;
    private const int ShopTabHeight = 144;
    /// <summary>
    /// Only events of this type get the sign animations in their zip.
    /// </summary>
    private const string ExpansionSaleType = "ExpansionSaleEvent";

    private readonly Func<DateTime> _utcNow = utcNow ?? (() => AntiCheatDateTime.UtcNow);
    /// <summary>
    /// Loaded at the first request that needs it. Lazy also keeps an exception of its factory, so a
    /// broken calendar fails each later request in the same way without being read again.
    /// </summary>
    private readonly Lazy<CalendarSchedule> _schedule = new(CalendarSchedule.Load);
    /// <summary>
    /// Finished zips by asset and language. It is concurrent because background tasks add to it
    /// while requests look it up.
    /// </summary>
    private readonly ConcurrentDictionary<(string Asset, string Language), byte[]> _zips = new();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        try
        {
            // A request without an address gets an empty path, which matches no case and ends as
            // not found.
            var path = request.RequestUri?.AbsolutePath ?? "";
            // The exchange starts on the game's thread, which is where the clock and the sprites are read; only a zip is
            // put together in the background.
            return path switch
            {
                "/" when request.Method == HttpMethod.Post => Task.FromResult(Reply(Encoding.UTF8.GetBytes(EventList(_utcNow())))),
                AssetFolder + AssetListName when request.Method == HttpMethod.Get => Task.FromResult(Reply(Encoding.UTF8.GetBytes(AssetList()))),
                _ when request.Method == HttpMethod.Get && path.StartsWith(AssetFolder, StringComparison.Ordinal) => AssetZip(path[AssetFolder.Length..]),
                _ => Task.FromResult(Fail(HttpStatusCode.NotFound, $"Nothing at {path}")),
            };
        }
        catch (Exception error) when (error is InvalidDataException or IOException or InvalidOperationException)
        {
            // Covers what is thrown before a task is returned. The background part of AssetZip
            // runs later and out of reach of this catch, so it has its own.
            return Task.FromResult(Fail(HttpStatusCode.ServiceUnavailable, error.Message));
        }
    }

    /// <summary>The reply of the event list at that moment, in the form that the list parser reads.</summary>
    /// <exception cref="InvalidDataException">The calendar is broken or has nothing to tell.</exception>
    public string EventList(DateTime utcNow)
    {
        var events = new JsonArray();
        foreach (var occurrence in _schedule.Value.Upcoming(utcNow))
        {
            events.Add(Describe(occurrence));
        }

        // An empty calendar is raised as an error, which SendAsync turns into a 503 reply.
        return events.Count > 0
            ? new JsonObject { ["events"] = events }.ToJsonString()
            : throw new InvalidDataException($"The calendar has no event around {utcNow:O}");
    }

    private static JsonObject Describe(CalendarOccurrence occurrence)
    {
        var entry = occurrence.Entry;
        // Each date is given twice, as text and in Unix seconds. The "u" format appends a Z
        // without converting anything, so it relies on the schedule's times being UTC.
        var description = new JsonObject
        {
            ["id"] = occurrence.Id,
            ["event_type"] = entry.EventType,
            ["cancelled"] = false,
            ["minimum_days_played"] = 0,
            ["unlock_level"] = 1,
            ["date_format"] = "UTC",
            ["start_date"] = occurrence.Start.ToString("u"),
            ["start_timestamp"] = Seconds(occurrence.Start),
            ["end_date"] = occurrence.End.ToString("u"),
            ["end_timestamp"] = Seconds(occurrence.End),
            ["announcement_key"] = entry.Asset,
            ["event_key"] = entry.Asset,
        };
        // Both times are equal when an entry has 0 announcement days; the three announcement
        // fields are then left out.
        if (occurrence.Announcement < occurrence.Start)
        {
            description["announcement_date"] = occurrence.Announcement.ToString("u");
            description["announcement_timestamp"] = Seconds(occurrence.Announcement);
            description["pre_start_announcement_key"] = entry.Asset;
        }

        // Parameters come last, so an entry can replace a field set above, such as unlock_level.
        // They are cloned because a JSON node can have only one parent, while the entry is
        // described again for other occurrences and requests.
        foreach (var (key, value) in entry.Parameters)
        {
            description[key] = value?.DeepClone();
        }

        return description;
    }

    /// <summary>
    /// Whole seconds since 1970, any fraction dropped: midnight of 2 January 1970 gives 86400.
    /// </summary>
    private static long Seconds(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;

    private string AssetList() =>
        new JsonObject { ["_assets"] = new JsonArray([.. _schedule.Value.Entries.Select(entry => (JsonNode)entry.Asset).Distinct()]) }.ToJsonString();

    /// <summary>
    /// Finds the entry and language for a name, then answers from the cache or starts the drawing.
    /// An unknown asset or language is not found; a missing picture throws to SendAsync.
    /// </summary>
    private Task<HttpResponseMessage> AssetZip(string name)
    {
        var parts = name.Split('/');
        // Exactly two parts are accepted, so "harbour/en.zip" means the asset "harbour" in the
        // language "en". If several entries share an asset, the first one supplies the texts and
        // colour.
        var entry = parts is [var asset, var file] && file.EndsWith(".zip", StringComparison.Ordinal)
            ? _schedule.Value.Entries.FirstOrDefault(entry => entry.Asset == asset)
            : null;
        var language = parts is [_, var zip] ? zip[..^".zip".Length] : "";
        // Only languages of the calendar pass, for which the parser has made sure that each entry
        // has texts.
        if (entry is null || !_schedule.Value.Languages.Contains(language))
        {
            return Task.FromResult(Fail(HttpStatusCode.NotFound, $"No asset '{name}'"));
        }

        if (_zips.TryGetValue((entry.Asset, language), out var built))
        {
            return Task.FromResult(Reply(built));
        }

        // Sprites, lettering and signs are all fetched before Task.Run and handed over, so the
        // task itself does no lookups in the sprite library.
        var sprite = SpriteLibrary.Find($"events/{entry.Asset}") ?? throw new InvalidDataException($"No picture for '{entry.Asset}'");
        var lettering = PosterLettering.For(language);
        var signs = entry.EventType == ExpansionSaleType ? SaleSigns() : [];
        return Task.Run(() =>
        {
            try
            {
                // Two requests at once for the same zip may both draw it, but GetOrAdd stores one
                // result and returns that to both.
                return Reply(_zips.GetOrAdd((entry.Asset, language), _ => BuildZip(entry, language, sprite, lettering, signs)));
            }
            catch (Exception error) when (error is InvalidDataException or IOException)
            {
                return Fail(HttpStatusCode.ServiceUnavailable, error.Message);
            }
        });
    }

    /// <summary>The animated "for sale" signs of the land and water blocks, which the expansion sale puts up while it runs.</summary>
    private static (string Key, string File, Sprite[] Frames)[] SaleSigns() =>
    [
        ("SignAnimation_Land", "sign_land.png", SignFrames("expansion/sign_sale_land")),
        ("SignAnimation_Water", "sign_water.png", SignFrames("expansion/sign_sale_water")),
    ];

    /// <summary>
    /// No frames at all is an error here, because FrameStrip takes maxima over the frames and needs
    /// at least one.
    /// </summary>
    private static Sprite[] SignFrames(string name) =>
        SpriteLibrary.Frames(name) is { Length: > 0 } frames ? frames : throw new InvalidDataException($"No frames for '{name}'");

    /// <summary>
    /// Writes the manifest first and then each file that it names. The manifest refers to the
    /// pictures by file name, so a name has to be the same in both places, which is why they share
    /// constants.
    /// </summary>
    private static byte[] BuildZip(
        CalendarEntry entry, string language, Sprite sprite, PosterLettering lettering, (string Key, string File, Sprite[] Frames)[] signs)
    {
        var manifest = new JsonObject
        {
            ["Texts"] = new JsonObject
            {
                ["Title"] = new JsonObject { ["Text"] = entry.Titles[language] },
                ["Description"] = new JsonObject { ["Text"] = entry.Descriptions[language] },
            },
            ["Images"] = new JsonObject
            {
                ["Background"] = new JsonObject { ["ImagePath"] = PosterFile },
                ["ShopTab"] = new JsonObject { ["ImagePath"] = ShopTabFile },
            },
        };
        foreach (var sign in signs)
        {
            // One row of frames, anchored like the world's own sprites: at the foot of each cell, one texel to a unit.
            manifest["Images"]![sign.Key] = new JsonObject
            {
                ["ImagePath"] = sign.File,
                ["SpriteSheet"] = new JsonObject { ["Columns"] = sign.Frames.Length, ["Rows"] = 1 },
                ["Usage"] = 1,
            };
        }

        // The archive writes its directory only when it is disposed, so the inner block has to end
        // before ToArray, or the zip would be incomplete. leaveOpen keeps the memory stream usable
        // after that.
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            Write(zip, "manifest.json", Encoding.UTF8.GetBytes(manifest.ToJsonString()));
            Write(zip, PosterFile, Poster(entry, sprite, lettering.Title(entry.Titles[language]), lettering.Description(entry.Descriptions[language])));
            Write(zip, ShopTabFile, ShopTab(entry, sprite));
            foreach (var sign in signs)
            {
                Write(zip, sign.File, FrameStrip(sign.Frames));
            }
        }

        return memory.ToArray();
    }

    private static void Write(ZipArchive zip, string name, byte[] bytes)
    {
        // Closed at the end of each call, because an archive in create mode allows only one open
        // entry at a time.
        using var stream = zip.CreateEntry(name).Open();
        stream.Write(bytes);
    }

    /// <summary>
    /// The event's baked picture on a glowing backdrop of its colour, in the shape of the announcement popup, under its title and
    /// over what it is about: the popup itself shows only this picture, a countdown and a button.
    /// </summary>
    private static byte[] Poster(CalendarEntry entry, Sprite sprite, PosterText title, PosterText description)
    {
        // The bitmap holds the whole atlas page, and source picks the event's picture out of it.
        // The layers then follow from back to front: glow, rays, picture, texts.
        using var sheet = Sheet(entry, sprite);
        var source = Source(sprite);
        var colour = SKColor.Parse(entry.Backdrop);
        using var surface = SKSurface.Create(new SKImageInfo(PosterWidth, PosterHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        using (var backdrop = new SKPaint())
        {
            // Centre of the glow and of the rays, at x 720 and y 405. The colour goes from
            // lightened in the middle to darkened at a radius of 864, and Clamp fills the corners
            // beyond with the dark end.
            var centre = new SKPoint(PosterWidth / 2f, PosterHeight * .45f);
            backdrop.Shader = SKShader.CreateRadialGradient(
                centre, PosterWidth * .6f, [Lighten(colour, .55f), colour, Darken(colour, .45f)], [0, .45f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, PosterWidth, PosterHeight, backdrop);
        }

        using (var rays = new SKPaint { Color = SKColors.White.WithAlpha(28), IsAntialias = true })
        {
            // Twelve wedges at steps of 30 degrees close the full circle. Save and Restore around
            // each one keep the rotations from adding up.
            for (var ray = 0; ray < 12; ray++)
            {
                canvas.Save();
                canvas.RotateDegrees(ray * 30, PosterWidth / 2f, PosterHeight * .45f);
                using var builder = new SKPathBuilder();
                builder.MoveTo(PosterWidth / 2f, PosterHeight * .45f);
                // The wedge is 120 wide at its outer end, which lies 1305 from the centre and so
                // outside the canvas in each direction; only the sides are seen.
                builder.LineTo((PosterWidth / 2f) - 60, -PosterHeight);
                builder.LineTo((PosterWidth / 2f) + 60, -PosterHeight);
                builder.Close();
                using var wedge = builder.Detach();
                canvas.DrawPath(wedge, rays);
                canvas.Restore();
            }
        }

        // The picture is 900 * .58 = 522 wide, with its left edge at 459 and its top at 198. The
        // height follows its proportions: a source of 200 by 100 is drawn 261 high.
        var size = PosterHeight * .58f;
        var target = SKRect.Create((PosterWidth - size) / 2, (PosterHeight * .51f) - (size / 2), size, size * source.Height / source.Width);
        using (var picture = SKImage.FromBitmap(sheet))
        {
            canvas.DrawImage(picture, source, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        // Drawn after the picture, so that the lettering stays on top of it. The description is
        // placed by its own height to end 36 above the lower edge: a height of 120 gives a top of
        // 744.
        title.Draw(canvas, PosterWidth / 2f, top: 36, Darken(colour, .6f));
        description.Draw(canvas, PosterWidth / 2f, top: PosterHeight - 36 - description.Height, Darken(colour, .6f));
        return Png(surface);
    }

    /// <summary>The event's picture on a rounded badge of its colour, which the shop puts on the tab of what is on sale.</summary>
    private static byte[] ShopTab(CalendarEntry entry, Sprite sprite)
    {
        using var sheet = Sheet(entry, sprite);
        var source = Source(sprite);
        var colour = SKColor.Parse(entry.Backdrop);
        using var surface = SKSurface.Create(new SKImageInfo(ShopTabWidth, ShopTabHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        // The margin of 6 leaves a badge of 180 by 132. The rim is 6 wide and centred on the
        // badge's edge, so it reaches 3 outwards and is not cut off by the canvas.
        var badge = SKRect.Create(6, 6, ShopTabWidth - 12, ShopTabHeight - 12);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, badge.Top), new SKPoint(0, badge.Bottom), [Lighten(colour, .35f), colour, Darken(colour, .3f)], [0, .5f, 1],
                SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(badge, 28, 28, fill);
        }

        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = SKColors.White.WithAlpha(230) })
        {
            canvas.DrawRoundRect(badge, 28, 28, rim);
        }

        // The smaller ratio makes the picture fit both ways, with 4 to spare on each side. For a
        // source of 344 by 124 the ratios are 172 / 344 = .5 and 124 / 124 = 1, so it is drawn 172
        // by 62 in the middle.
        var scale = Math.Min((badge.Width - 8) / source.Width, (badge.Height - 8) / source.Height);
        var (width, height) = (source.Width * scale, source.Height * scale);
        var target = SKRect.Create(badge.MidX - (width / 2), badge.MidY - (height / 2), width, height);
        using (var picture = SKImage.FromBitmap(sheet))
        {
            canvas.DrawImage(picture, source, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        return Png(surface);
    }

    /// <summary>
    /// The frames side by side in cells of one size, each drawn so that its anchor falls on the middle of its cell's foot, which
    /// is where a downloaded world sprite is anchored, and at one texel to a unit, which is its scale.
    /// </summary>
    private static byte[] FrameStrip(Sprite[] frames)
    {
        // The farthest reach to either side of an anchor, over all frames. Twice that is the cell
        // width, so that each frame fits with its anchor in the middle: a frame 100 wide with its
        // anchor at 30 reaches 70, which gives a cell of 140.
        float half = frames.Max(frame => Math.Max(frame.Pivot.X, frame.Region.Width - frame.Pivot.X) / frame.PixelsPerUnit);
        // Pivot.Y counts from the lower edge of the frame, so this is the part above the anchor,
        // and the tallest one sets the cell height.
        float above = frames.Max(frame => (frame.Region.Height - frame.Pivot.Y) / frame.PixelsPerUnit);
        int cellWidth = (int)Math.Ceiling(half * 2);
        int cellHeight = (int)Math.Ceiling(above);
        using var surface = SKSurface.Create(new SKImageInfo(cellWidth * frames.Length, cellHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Frames often lie on the same atlas page, so each page is decoded once and kept by its
        // path. The finally block frees them even if a later frame throws.
        Dictionary<string, SKImage> pages = [];
        try
        {
            for (int i = 0; i < frames.Length; i++)
            {
                var frame = frames[i];
                var page = frame.Texture as AtlasPage ?? throw new InvalidDataException($"'{frame.Name}' is not a baked picture");
                if (!pages.TryGetValue(page.Path, out var picture))
                {
                    using var bitmap = SKBitmap.Decode(Resources.LoadBytes(page.Path)) ?? throw new InvalidDataException($"'{page.Path}' cannot be read");
                    pages[page.Path] = picture = SKImage.FromBitmap(bitmap);
                }

                var scale = 1 / frame.PixelsPerUnit;
                // Start of the cell, plus half a cell, less the anchor's distance from the frame's
                // left edge. In cells of 140, the second frame with its anchor at 30 and a scale
                // of 1 begins at 140 + 70 - 30 = 180.
                var left = (i * cellWidth) + (cellWidth / 2f) - (frame.Pivot.X * scale);
                var top = cellHeight - ((frame.Region.Height - frame.Pivot.Y) * scale);
                var target = SKRect.Create(left, top, frame.Region.Width * scale, frame.Region.Height * scale);
                canvas.DrawImage(picture, Source(frame), target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        }
        finally
        {
            foreach (var picture in pages.Values)
            {
                picture.Dispose();
            }
        }

        return Png(surface);
    }

    /// <summary>
    /// Decodes the whole page that the sprite lies on. The caller owns the bitmap and has to
    /// dispose it.
    /// </summary>
    private static SKBitmap Sheet(CalendarEntry entry, Sprite sprite)
    {
        var page = sprite.Texture as AtlasPage ?? throw new InvalidDataException($"'{entry.Asset}' is not a baked picture");
        return SKBitmap.Decode(Resources.LoadBytes(page.Path)) ?? throw new InvalidDataException($"'{page.Path}' cannot be read");
    }

    /// <summary>
    /// A region has a corner and a size, while SKRect takes four edges: x 10 and width 20 give a
    /// right edge of 30.
    /// </summary>
    private static SKRect Source(Sprite sprite) =>
        new(sprite.Region.X, sprite.Region.Y, sprite.Region.X + sprite.Region.Width, sprite.Region.Y + sprite.Region.Height);

    private static byte[] Png(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out, because the encoded data is freed when the method returns.
        return png.ToArray();
    }

    private static SKColor Lighten(SKColor colour, float share) => Mix(colour, SKColors.White, share);

    private static SKColor Darken(SKColor colour, float share) => Mix(colour, SKColors.Black, share);

    /// <summary>
    /// A share of 0 gives the first colour, 1 the second. Lightening a channel of 100 by .55 gives
    /// 100 + 155 * .55 = 185.25, cut to 185. The result is always opaque, as the alpha of both
    /// colours is ignored.
    /// </summary>
    private static SKColor Mix(SKColor from, SKColor to, float share) => new(
        (byte)(from.Red + ((to.Red - from.Red) * share)),
        (byte)(from.Green + ((to.Green - from.Green) * share)),
        (byte)(from.Blue + ((to.Blue - from.Blue) * share)));

    private static HttpResponseMessage Reply(byte[] body) => new(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };

    /// <summary>
    /// A reason phrase must not contain line breaks and would throw, so they become spaces there;
    /// the body keeps the text as it is.
    /// </summary>
    private static HttpResponseMessage Fail(HttpStatusCode status, string reason) =>
        new(status) { Content = new StringContent(reason), ReasonPhrase = reason.ReplaceLineEndings(" ") };
}
