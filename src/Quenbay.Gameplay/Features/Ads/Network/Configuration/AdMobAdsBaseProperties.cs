using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads.Network.Configuration;

/// <summary>Whether one format of ad is loaded, and how many at a time.</summary>
public abstract class AdMobAdsBaseProperties(IPropertyDictionary group)
{
    private const string EnabledKey = "enabled";
    private const string CacheSizeKey = "cacheSize";

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; } = group.GetProperty<bool>(EnabledKey);

    [BalanceProperty(CacheSizeKey)]
    public int CacheSize { get; } = group.GetProperty<int>(CacheSizeKey);

    /// <summary>Switched on by a developer to load sample ads, which earn nothing.</summary>
    public static bool UseTestAdId => false;

    protected abstract string PlayStoreTestAdId { get; }

    protected abstract string iOSTestAdId { get; }

    public static string MissingPlatformAdId()
    {
        Log.Warning($"[{nameof(AdMobAdsBaseProperties)}] No ad ids available for {VorrGameConstants.CurrentPlatform}.");
        return "";
    }

    public string GetTestAdId() => PlayStoreTestAdId;
}
