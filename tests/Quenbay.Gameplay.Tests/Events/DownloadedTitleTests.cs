using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Artwork.Manifests;
using Quenbay.Gameplay.UI.Text;
using static Quenbay.Gameplay.Features.Events.Artwork.Manifests.AssetManifestTextMetadata;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class DownloadedTitleTests
{
    private static readonly DateTime Start = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData("Winter Fair", new TextParameterType[0], "Winter Fair")]
    [InlineData("Fair until {0}", new[] { TextParameterType.DayOfWeekEnd }, "Fair until ")]
    [InlineData("Fair {0} to {1} {2}", new[] { TextParameterType.StartDate }, null)]
    [InlineData("Fair {3}", new TextParameterType[0], null)]
    public void A_title_with_more_placeholders_than_parameters_gives_no_title_instead_of_throwing(
        string text, TextParameterType[] parameters, string? expectedStart)
    {
        var texts = new Dictionary<string, AssetManifestTextMetadata>
        {
            [LoadedAssetTextKey.Title] = new(text, parameters, TextStyleType.None),
        };
        using var asset = new LoadedAsset(new AssetManifest(new AssetManifestTexts(texts), new AssetManifestImages(new Dictionary<string, AssetManifestImageMetadata>())), []);

        var title = RequestableAssetEventUtilities.GetFormattedTitleText(asset, Start, Start.AddDays(7));

        if (expectedStart is null)
        {
            Assert.Null(title);
        }
        else
        {
            Assert.StartsWith(expectedStart, title);
        }
    }
}
