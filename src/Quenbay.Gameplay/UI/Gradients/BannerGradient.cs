/*
 * Takes a banner colouring by type or as ready settings; both ways end in the settings overload,
 * which sets type and gradient together.
 */
namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>A background gradient in one of the named banner colourings.</summary>
public sealed class BannerGradient : BackgroundGradient
{
    public BannerGradientType BannerGradientType { get; private set; } = BannerGradientType.None;

    public void ApplyStyle(BannerGradientType type)
    {
        // None has no entry in the collection and leaves the present colouring as it is.
        if (type != BannerGradientType.None)
        {
            ApplyStyle(BannerGradientAssetCollection.GetAsset(type)!);
        }
    }

    public void ApplyStyle(BannerGradientSettings settings) => (BannerGradientType, Gradient) = settings;
}
