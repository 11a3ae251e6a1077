/*
 * Reads two banner positions from one configuration group. IapFramesProperties makes one instance
 * for the currency packs and one for the chests, hence the two base keys on the class.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.Bundles;

/// <summary>The places of the two banners in one row of shop items.</summary>
[BalancePropertyClass(IapFramesProperties.CurrencyPropertiesBaseKey, isBaseKey: true)]
[BalancePropertyClass(IapFramesProperties.TreasureChestPropertiesBaseKey, isBaseKey: true)]
public sealed class IapFrameProperties(IPropertyDictionary group)
{
    public const string BestValueBannerIndexKey = "bestValueBannerIndex";
    public const string PopularChoiceBannerIndexKey = "popularChoiceBannerIndex";

    /// <summary>
    /// For currency packs a disabled pack still takes up a number, as it does in
    /// CurrencyShopProductBundle.Index.
    /// </summary>
    [BalanceProperty(BestValueBannerIndexKey)]
    public int BestValueBannerIndex { get; set; } = group.GetProperty<int>(BestValueBannerIndexKey);

    [BalanceProperty(PopularChoiceBannerIndexKey)]
    public int PopularChoiceBannerIndex { get; set; } = group.GetProperty<int>(PopularChoiceBannerIndexKey);
}
