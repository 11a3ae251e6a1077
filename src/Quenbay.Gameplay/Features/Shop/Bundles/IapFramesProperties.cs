using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.Bundles;

/// <summary>Which shop items carry the best-value and the popular-choice banners.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class IapFramesProperties
{
    public const string PropertiesBaseKey = "iapFrames";
    public const string CurrencyPropertiesBaseKey = "currencyIapFrames";
    public const string TreasureChestPropertiesBaseKey = "treasureChestIapFrames";

    public IapFramesProperties(IPropertyDictionaryRoot root)
    {
        var group = root.GetPropertyDictionary(PropertiesBaseKey);
        CurrencyIapFrameProperties = group.GetNestedPropertyDictionary(CurrencyPropertiesBaseKey, frames => new IapFrameProperties(frames));
        TreasureChestIapFrameProperties = group.GetNestedPropertyDictionary(TreasureChestPropertiesBaseKey, frames => new IapFrameProperties(frames));
    }

    /// <summary>For the packs of gold and cash, by their place in the configured list.</summary>
    public IapFrameProperties CurrencyIapFrameProperties { get; }

    /// <summary>For the chests, by their place in the tab.</summary>
    public IapFrameProperties TreasureChestIapFrameProperties { get; }
}
