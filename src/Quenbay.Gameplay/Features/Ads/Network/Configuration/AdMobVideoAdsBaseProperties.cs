/*
 * Reads the ad unit ids from the configuration group that the subclass passes in, and lets GetAdId
 * choose between a test id and a release id. The ids are read once, at construction, whereas
 * UseTestAdId is consulted on each call.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads.Network.Configuration;

/// <summary>A format that has one ad unit for all players.</summary>
public abstract class AdMobVideoAdsBaseProperties(IPropertyDictionary group) : AdMobAdsBaseProperties(group)
{
    private const string PlayStoreAdIdKey = "playstoreAdId";
    private const string IOSAdIdKey = "iosAdId";

    [BalanceProperty(PlayStoreAdIdKey)]
    public string PlayStoreAdId { get; } = group.GetProperty<string>(PlayStoreAdIdKey);

    [BalanceProperty(IOSAdIdKey)]
    public string iOSAdId { get; } = group.GetProperty<string>(IOSAdIdKey);

    public string GetAdId() => UseTestAdId ? GetTestAdId() : GetReleaseAdId();

    public string GetReleaseAdId() => PlayStoreAdId;
}
