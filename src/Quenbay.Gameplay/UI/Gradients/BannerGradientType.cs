namespace Quenbay.Gameplay.UI.Gradients;

/// <summary>The named colourings of banners.</summary>
public enum BannerGradientType
{
    None = -1,
    Blue = 0,
    Pink = 1,
    Red = 2,
    Yellow = 3,
    Purple = 4,
}
