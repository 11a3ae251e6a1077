namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>The ads of one type, globally or of one campaign.</summary>
public sealed class AdBucket(List<Ad> ads)
{
    public List<Ad> Ads { get; } = ads;

    public IEnumerable<Ad> ViewableAds => Ads.Where(ad => ad.IsViewable);
}
