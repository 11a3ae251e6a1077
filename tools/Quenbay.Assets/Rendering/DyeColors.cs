namespace Quenbay.Assets.Rendering;

/// <summary>The default colours of a model's three dye channels.</summary>
internal sealed record DyeColors(int One, int Two, int Three)
{
    /// <summary>The colour of a channel from 1 to 3.</summary>
    public Vector3 Of(int channel) => Rgb(channel switch { 1 => One, 2 => Two, _ => Three });
}
