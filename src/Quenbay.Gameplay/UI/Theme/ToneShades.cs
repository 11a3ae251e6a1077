namespace Quenbay.Gameplay.UI.Theme;

/// <summary>The shades of each tone as 0xRRGGBB. The asset baker compiles this file too, so that skins and live colours agree.</summary>
/// <param name="Lip">The darker underside of a raised shape.</param>
/// <param name="Line">The outline.</param>
internal readonly record struct ToneShades(uint Top, uint Bottom, uint Lip, uint Line)
{
    public static ToneShades Of(Tone tone) => tone switch
    {
        Tone.Green => new(0xA4EA48, 0x46B82A, 0x2C8C22, 0x1D5C18),
        Tone.Orange => new(0xFFD94E, 0xFF9A1F, 0xD46C10, 0x7D3C0C),
        Tone.Red => new(0xFF8A72, 0xE83E38, 0xB42428, 0x701418),
        Tone.Purple => new(0xD09AFF, 0x9052E6, 0x6A34B8, 0x3F1C78),
        Tone.Pink => new(0xFFB0D4, 0xF45C9C, 0xC43876, 0x7A1C48),
        Tone.Grey => new(0xDDE6EE, 0x9FB0C4, 0x74869E, 0x3C4A62),
        Tone.Paper => new(0xFFFFFF, 0xFFEFCC, 0xE0BF8A, 0x7A5230),
        _ => new(0x5FD0FF, 0x2490EA, 0x1868BD, 0x17396B),
    };
}
