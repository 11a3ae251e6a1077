/*
 * Lists the frame colourings, each made from two hex colours for the gradient and a tone for the
 * style of its labels. FrameGradient looks up settings by type here, and the type by settings.
 */
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>The frame colourings.</summary>
public sealed class FrameGradientAssetCollection : AssetCollection<FrameGradientType, FrameGradientSettings, FrameGradientAssetCollection>
{
    protected override IEnumerable<(FrameGradientType, FrameGradientSettings)> Assets =>
    [
        (FrameGradientType.Gray, Frame(0xE6EDF4, 0xAEBDCE, Tone.Grey)),
        (FrameGradientType.Blue, Frame(0x9CE4FF, 0x48B4F6, Tone.Blue)),
        (FrameGradientType.Yellow, Frame(0xFFEC86, 0xFFB232, Tone.Orange)),
        (FrameGradientType.Purple, Frame(0xE0B8FF, 0xA468F0, Tone.Purple)),
        (FrameGradientType.Green, Frame(0xC8F478, 0x66C836, Tone.Green)),
        (FrameGradientType.Red, Frame(0xFFA890, 0xF05648, Tone.Red)),
        (FrameGradientType.PinkYellow, Frame(0xFF94C4, 0xFFDC64, Tone.Pink)),
    ];

    /// <summary>
    /// The rays take the top colour moved 85 % of the way to white: a red channel of 0x9C (156)
    /// becomes about 156 + 0.85 × 99 = 240.
    /// </summary>
    private static FrameGradientSettings Frame(uint top, uint bottom, Tone tone) =>
        new(Color.Hex(top), Color.Hex(bottom), Color.Lerp(Color.Hex(top), Color.White, 0.85f), tone.TextStyle());
}
