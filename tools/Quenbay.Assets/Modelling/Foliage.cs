namespace Quenbay.Assets.Modelling;

/// <summary>The colours of a tree's crown, from its shaded underside to its sunlit top.</summary>
internal sealed record Foliage(int Shade, int Light)
{
    public static readonly Foliage Summer = new(0x2a8c3e, 0xa4e043);
    public static readonly Foliage Deep = new(0x167a4c, 0x5cc653);
    public static readonly Foliage Blossom = new(0xd8508f, 0xffbcd6);
    public static readonly Foliage Autumn = new(0xe0502a, 0xffb03c);
    public static readonly Foliage Lime = new(0x5a9e2a, 0xd0e84a);
    public static readonly Foliage Shrub = new(0x2f9140, 0x8fd844);

    public Vector3 ColorAt(float sunniness) => Mix(Rgb(Shade), Rgb(Light), Saturate(sunniness));
}
