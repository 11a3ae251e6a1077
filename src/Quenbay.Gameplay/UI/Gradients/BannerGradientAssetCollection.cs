/*
 * Derives each banner colouring from a single tone: Entry builds a five-stop gradient from the
 * tone's bottom and top colours and pairs it with its type, by which BannerGradient looks it up.
 */
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>The banner colourings: bright in the middle, fading out at both ends.</summary>
public sealed class BannerGradientAssetCollection : AssetCollection<BannerGradientType, BannerGradientSettings, BannerGradientAssetCollection>
{
    protected override IEnumerable<(BannerGradientType, BannerGradientSettings)> Assets =>
    [
        Entry(BannerGradientType.Blue, Tone.Blue),
        Entry(BannerGradientType.Pink, Tone.Pink),
        Entry(BannerGradientType.Red, Tone.Red),
        Entry(BannerGradientType.Yellow, Tone.Orange),
        Entry(BannerGradientType.Purple, Tone.Purple),
    ];

    private static (BannerGradientType, BannerGradientSettings) Entry(BannerGradientType type, Tone tone)
    {
        // The middle lies 60 % of the way to the top colour: channels of 0.2 and 0.7 give 0.5.
        var (edge, middle) = (tone.Bottom(), Color.Lerp(tone.Bottom(), tone.Top(), 0.6f));
        // The outer stops keep the edge colour and lose only their alpha, so the fade does not
        // drift towards another colour.
        return (type, new(type, new Gradient((0, edge.WithAlpha(0)), (0.16f, edge), (0.5f, middle), (0.84f, edge), (1, edge.WithAlpha(0)))));
    }
}
