/*
 * Turns one configuration node into the fixed description of a deal, which `SpecialDeal` consults
 * while it runs. Required settings are read with `GetProperty`; the optional ones supply a default
 * that applies when the key is absent. The optional reads match the attributes marked `RequiredKey
 * = false`, so both places change together when a setting becomes required.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Features.Shop.SpecialDeals;

/// <summary>One timed offer: when it may run, for how long, what it costs and what it gives.</summary>
[BalancePropertyClass(TypeName, isBaseKey: false)]
public sealed class SpecialDealProperties
{
    public const string TypeName = "specialDeal";

    private const string UnlockLevelsKey = "unlockLevels";
    private const string DurationInMinutesKey = "durationInMinutes";
    private const string PriceIdentifierKey = "priceIdentifier";
    private const string OriginalPriceIdentifierKey = "originalPriceIdentifier";
    private const string StringReferenceKey = "stringReference";
    private const string ButtonTypeKey = "buttonType";
    private const string EnabledKey = "enabled";
    private const string AvailabilityTypeKey = "availabilityType";
    private const string CurrencyRewardsKey = "currencyRewards";
    private const string BuildingRewardsKey = "buildingRewards";

    public SpecialDealProperties(IPropertyDictionary node, BuildingPropertiesList catalogue)
    {
        // The node's own key also names the deal's entry in the save. Under a renamed key, the
        // state and start count saved before are no longer found.
        Identifier = node.BaseKey;
        // Entries count one by one, so 5 listed twice allows two runs from level 5, and an empty
        // list allows none.
        UnlockLevels = node.GetPropertyList<int>(UnlockLevelsKey);
        DurationInMinutes = node.GetProperty<double>(DurationInMinutesKey);
        PriceIdentifier = node.GetProperty<string>(PriceIdentifierKey);
        OriginalPriceIdentifier = node.GetOptionalProperty(OriginalPriceIdentifierKey, "");
        StringReference = node.GetProperty<string>(StringReferenceKey);
        ButtonType = node.GetOptionalProperty(ButtonTypeKey, SpecialDealButtonType.Default);
        Enabled = node.GetProperty<bool>(EnabledKey);
        // Without this setting, the deal stops being startable as soon as any deal has been
        // bought.
        AvailabilityType = node.GetOptionalProperty(AvailabilityTypeKey, SpecialDealAvailabilityType.OnlyIfNoDealPurchased);
        // Both parts are optional, so a deal can give currencies, buildings or both.
        Reward = new Reward(
            node.GetOptionalProperty<Currencies>(CurrencyRewardsKey, new Currencies()),
            node.GetOptionalBuildingPropertiesList(catalogue, BuildingRewardsKey));
    }

    public string Identifier { get; }

    /// <summary>One more run is allowed for each of these levels that the player has reached.</summary>
    [BalanceProperty(UnlockLevelsKey)]
    public IReadOnlyList<int> UnlockLevels { get; }

    /// <summary>
    /// Fractions are allowed: 0.5 gives a timer of 30 seconds.
    /// </summary>
    [BalanceProperty(DurationInMinutesKey)]
    public double DurationInMinutes { get; }

    /// <summary>The game product name of the deal's store product.</summary>
    [BalanceProperty(PriceIdentifierKey)]
    public string PriceIdentifier { get; }

    /// <summary>The game product name of the product whose price is shown struck out.</summary>
    [BalanceProperty(OriginalPriceIdentifierKey, RequiredKey = false)]
    public string OriginalPriceIdentifier { get; }

    /// <summary>The translation key of its title.</summary>
    [BalanceProperty(StringReferenceKey)]
    public string StringReference { get; }

    [BalanceProperty(ButtonTypeKey, RequiredKey = false)]
    public SpecialDealButtonType ButtonType { get; }

    /// <summary>
    /// The manager creates no deal for a disabled entry. Its next save then leaves that entry out,
    /// so a deal that is enabled again later begins with no recorded starts.
    /// </summary>
    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; }

    [BalanceProperty(AvailabilityTypeKey, RequiredKey = false)]
    public SpecialDealAvailabilityType AvailabilityType { get; }

    [BalanceProperty(CurrencyRewardsKey, RequiredKey = false)]
    [BalanceProperty(BuildingRewardsKey, RequiredKey = false)]
    public Reward Reward { get; }
}
