/*
 * Parses manifest texts with AssetManifest.ParseFromJson and checks both outcomes. Faults pairs
 * each broken JSON with the exact message of the InvalidDataException it must raise. The other
 * test reads one manifest that uses the optional fields and one entry that leaves them out, then
 * cuts a generated picture into frames through LoadImages.
 */
using System.Numerics;
using Quenbay.Gameplay.Features.Events.Artwork.Manifests;
using Quenbay.Gameplay.UI.Text;
using SkiaSharp;
using static Quenbay.Gameplay.Features.Events.Artwork.Manifests.AssetManifestTextMetadata;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>The manifest of a downloaded event asset: read whole, or refused at its first fault with a message that names it.</summary>
public sealed class AssetManifestTests
{
    /// <summary>
    /// Each row is sound up to the one fault it tests. The rows with "1", "12" and "Brown,BlueDark"
    /// matter because Enum.TryParse accepts numbers and comma-separated names, so a parser that
    /// relied on it alone would let them through.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "[1]", "Cannot parse json to dictionary" },
        { """{"Images":{}}""", "Cannot find 'Texts' in AssetManifest json" },
        { """{"Texts":{},"Images":[]}""", "Cannot find 'Images' in AssetManifest json" },
        { """{"Texts":{"Title":"Fair"},"Images":{}}""", "Cannot parse object to MiniJsonDictionary: System.String" },
        { """{"Texts":{"Title":{"Text":7}},"Images":{}}""", "Unable to get value for 'Text'" },
        { """{"Texts":{"Title":{"Text":"{0}","TextParameters":["startdate","Later"]}},"Images":{}}""", "Unable to parse a value of 'TextParameters' to 'TextParameterType': Later" },
        { """{"Texts":{"Title":{"Text":"Fair","TextStyleType":"Sparkly"}},"Images":{}}""", "Unable to parse value for 'TextStyleType' to 'TextStyleType': Sparkly" },
        { """{"Texts":{"Title":{"Text":"{0}","TextParameters":["1"]}},"Images":{}}""", "Unable to parse a value of 'TextParameters' to 'TextParameterType': 1" },
        { """{"Texts":{"Title":{"Text":"{0}","TextParameters":"EndDate"}},"Images":{}}""", "Unable to parse a value of 'TextParameters' to 'TextParameterType': EndDate" },
        { """{"Texts":{"Title":{"Text":"Fair","TextStyleType":"12"}},"Images":{}}""", "Unable to parse value for 'TextStyleType' to 'TextStyleType': 12" },
        { """{"Texts":{"Title":{"Text":"Fair","TextStyleType":"Brown,BlueDark"}},"Images":{}}""", "Unable to parse value for 'TextStyleType' to 'TextStyleType': Brown,BlueDark" },
        { """{"Texts":{},"Images":{"Background":{}}}""", "Unable to get value for 'ImagePath'" },
        { """{"Texts":{},"Images":{"Background":{"ImagePath":"a.png","Sliced":{"Left":1,"Right":2,"Top":3}}}}""", "Missing data for key Bottom" },
        { """{"Texts":{},"Images":{"Background":{"ImagePath":"a.png","Sliced":{"Left":-1,"Right":2,"Top":3,"Bottom":4}}}}""", "The value for Left (-1) should be >= 0" },
        { """{"Texts":{},"Images":{"Background":{"ImagePath":"a.png","SpriteSheet":{"Columns":0,"Rows":2}}}}""", "The value for Columns (0) should be >= 1" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_manifest_with_a_fault_is_refused_with_the_message_that_names_it(string json, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => AssetManifest.ParseFromJson(json)).Message);

    [Fact]
    public void Names_are_read_ignoring_case_and_a_sheet_is_cut_row_by_row_from_the_bottom_of_its_picture()
    {
        // "startdate" and "bluedark" are in lower case on purpose, and Description leaves out its
        // parameters and style to show the defaults.
        var manifest = AssetManifest.ParseFromJson("""
            {"Texts":{"Title":{"Text":"{0} to {1}","TextParameters":["startdate","EndDate"],"TextStyleType":"bluedark"},"Description":{"Text":"Come"}},
             "Images":{"Sign":{"ImagePath":"sign.png","SpriteSheet":{"Columns":4,"Rows":2},"Usage":1,"Sliced":{"Left":1,"Right":2,"Top":3,"Bottom":4.5}},
                       "Badge":{"ImagePath":"badge.png","Usage":7}}}
            """);

        Assert.True(manifest.Texts.TryGetLocalization("Title", out var title));
        Assert.Equal([TextParameterType.StartDate, TextParameterType.EndDate], title.TextParameters);
        Assert.Equal(TextStyleType.BlueDark, title.TextStyleType);
        Assert.True(manifest.Texts.TryGetLocalization("Description", out var description));
        // A missing style reads as None and missing parameters as an empty list, not null.
        Assert.Equal((TextStyleType.None, 0), (description.TextStyleType, description.TextParameters.Count));
        // The pictures keep the order in which the JSON names them.
        Assert.Equal(["Sign", "Badge"], manifest.Images.Images.Keys);
        // Usage 7 is not refused but read as SpriteUsage.UI.
        Assert.Equal(SpriteUsage.UI, manifest.Images.Images["Badge"].Usage);

        var sign = manifest.Images.Images["Sign"];
        // The border's order is left, bottom, right, top, which differs from the JSON's: Left 1,
        // Right 2, Top 3, Bottom 4.5 become (1, 4.5, 2, 3).
        Assert.Equal(new Vector4(1, 4.5f, 2, 3), sign.GetBorder());
        // Four columns and two rows cut 400 × 100 pixels into eight frames of 100 × 50.
        var frames = sign.LoadImages(Png(400, 100), "Sign");
        Assert.Equal(8, frames.Length);
        Assert.All(frames, frame => Assert.Equal((100f, 50f, 1f), (frame.Region.Width, frame.Region.Height, frame.PixelsPerUnit)));
        // Frame 5 is the second of the upper row, which lies at the top of the picture; a world picture stands on its bottom middle.
        Assert.Equal((100f, 0f), (frames[5].Region.X, frames[5].Region.Y));
        // Region.Y counts down from the top of the picture while frames count up from the bottom
        // row. Frame 0 therefore lies at Y = 50, and frame 5, in row 5 / 4 = 1 and column 5 % 4 =
        // 1, at (100, 0).
        Assert.Equal((0f, 50f), (frames[0].Region.X, frames[0].Region.Y));
        // Half of the frame's width of 100, and zero height.
        Assert.Equal(new Vector2(50, 0), frames[5].Pivot);
        // A frame's name is the name given to LoadImages followed by its index.
        Assert.Equal("Sign_5", frames[5].Name);
        frames[0].Texture.Dispose();
    }

    /// <summary>
    /// LoadImages needs bytes that decode as a picture. Only the size matters to the assertions, so
    /// one flat colour will do.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
