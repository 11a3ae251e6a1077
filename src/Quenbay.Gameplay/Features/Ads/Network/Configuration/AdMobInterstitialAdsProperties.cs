/*
 * Reads four ad unit ids from one configuration group at construction and picks between them by
 * whether the player has paid. GetAdId is the way in: it takes the sample id if UseTestAdId is
 * set, otherwise the release id for a payer or a non-payer.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads.Network.Configuration;

/// <summary>The ad units of interstitials: one for players who have paid, one for the others.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class AdMobInterstitialAdsProperties(IPropertyDictionary group) : AdMobAdsBaseProperties(group)
{
    private const string GroupKey = "admobInterstitials";
    private const string PlaystorePayerAdIdKey = "playstorePayerAdId";
    private const string PlaystoreNonPayerAdIdKey = "playstoreNonPayerAdId";
    private const string IOSPayerAdIdKey = "iosPayerAdId";
    private const string IOSNonPayerAdIdKey = "iosNonPayerAdId";

    /// <summary>
    /// Looks up the group under the root and hands it to the primary constructor, whose parameter
    /// the property initialisers read.
    /// </summary>
    public AdMobInterstitialAdsProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(GroupKey))
    {
    }

    [BalanceProperty(PlaystorePayerAdIdKey)]
    public string PlaystorePayerAdId { get; } = group.GetProperty<string>(PlaystorePayerAdIdKey);

    [BalanceProperty(PlaystoreNonPayerAdIdKey)]
    public string PlaystoreNonPayerAdId { get; } = group.GetProperty<string>(PlaystoreNonPayerAdIdKey);

    [BalanceProperty(IOSPayerAdIdKey)]
    public string iOSPayerAdId { get; } = group.GetProperty<string>(IOSPayerAdIdKey);

    [BalanceProperty(IOSNonPayerAdIdKey)]
    public string iOSNonPayerAdId { get; } = group.GetProperty<string>(IOSNonPayerAdIdKey);

    protected override string PlayStoreTestAdId => "sample/android/interstitial";

    protected override string iOSTestAdId => "sample/ios/interstitial";

    /// <summary>
    /// With UseTestAdId false, GetAdId(true) goes through GetReleaseAdId and GetPayerAdId to
    /// PlaystorePayerAdId, and GetAdId(false) ends at PlaystoreNonPayerAdId.
    /// </summary>
    public string GetAdId(bool isPayer) => UseTestAdId ? GetTestAdId() : GetReleaseAdId(isPayer);

    public string GetReleaseAdId(bool isPayer) => isPayer ? GetPayerAdId() : GetNonPayerAdId();

    public string GetPayerAdId() => PlaystorePayerAdId;

    public string GetNonPayerAdId() => PlaystoreNonPayerAdId;
}
