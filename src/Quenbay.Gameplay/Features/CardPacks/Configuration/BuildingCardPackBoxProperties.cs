/*
 * Describes a box by its unlock level, its cost and the packs inside, which the balance lists by
 * key. The keys are resolved at construction through the manager properties passed in, so their
 * AllPacks must be filled before a box is built.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.CardPacks.Configuration;

/// <summary>A bundle of packs that are earned and opened together.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class BuildingCardPackBoxProperties(IPropertyDictionary node, BuildingCardPackManagerProperties packs)
{
    public const string PropertyTypeKey = "buildingCardPackBox";

    private const string UnlockLevelKey = "unlockLevel";
    private const string CostKey = "cost";
    private const string CardPacksKey = "cardPacks";

    public string BaseKey { get; } = node.BaseKey;

    [BalanceProperty(UnlockLevelKey)]
    public int UnlockLevel { get; } = node.GetProperty<int>(UnlockLevelKey);

    [BalanceProperty(CostKey)]
    public Currency Cost { get; } = node.GetProperty<Currency>(CostKey);

    /// <summary>
    /// ParseType declares the strings that the balance holds, as the property itself holds packs.
    /// Unknown keys are logged and left out, so a box may have fewer packs than its list has keys.
    /// </summary>
    [BalanceProperty(CardPacksKey, ParseType = typeof(IReadOnlyList<string>))]
    public IReadOnlyList<BuildingCardPackProperties> BuildingCardPackProperties { get; } =
        packs.GetBuildingCardPackProperties(node.GetPropertyList<string>(CardPacksKey));
}
