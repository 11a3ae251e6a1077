using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>A special daily deal pack: what it may hold, and how much of it, by value, one purchase draws.</summary>
[BalancePropertyClass(TypeName, isBaseKey: false)]
public sealed class SpecialDailyDealPackProperties(IPropertyDictionary node, BuildingPropertiesList catalogue)
{
    public const string TypeName = "specialDailyDealPack";

    private const string GameProductNamesKey = "gameProductNames";
    private const string SpriteIdentifierKey = "spriteIdentifier";
    private const string BudgetKey = "budget";

    public string BaseKey { get; } = node.BaseKey;

    /// <summary>The store products that deliver this pack.</summary>
    [BalanceProperty(GameProductNamesKey)]
    public IReadOnlyList<string> GameProductNames { get; } = node.GetPropertyList<string>(GameProductNamesKey);

    [BalanceProperty(SpriteIdentifierKey)]
    public DailyChestType SpriteIdentifier { get; } = node.GetProperty<DailyChestType>(SpriteIdentifierKey);

    /// <summary>The value that the drawn content may add up to.</summary>
    [BalanceProperty(BudgetKey)]
    public decimal Budget { get; } = node.GetProperty<decimal>(BudgetKey);

    public IReadOnlyList<SpecialDailyDealBuildingProperties> BuildingPropertiesList { get; } =
        node.GetAllNestedPropertyDictionariesWithType(SpecialDailyDealBuildingProperties.TypeName, entry => new SpecialDailyDealBuildingProperties(entry, catalogue));

    public IReadOnlyList<SpecialDailyDealCurrencyProperties> CurrencyPropertiesList { get; } =
        node.GetAllNestedPropertyDictionariesWithType(SpecialDailyDealCurrencyProperties.TypeName, entry => new SpecialDailyDealCurrencyProperties(entry));

    /// <summary>Every entry: the buildings, then the currencies.</summary>
    public IEnumerable<SpecialDailyDealRewardBaseProperties> AllEntries => [.. BuildingPropertiesList, .. CurrencyPropertiesList];
}
