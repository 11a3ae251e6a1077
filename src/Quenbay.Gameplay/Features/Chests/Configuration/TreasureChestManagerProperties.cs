/*
 * Gathers the chest settings at load: two values for the wooden chest from its own balance group,
 * and the full list of chests through TreasureChestProperties.CreateAll. Building properties must
 * be loaded first, because chest items resolve building keys against them.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Chests.Configuration;

/// <summary>The free wooden chest's timer and every kind of chest.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class TreasureChestManagerProperties
{
    public const string GroupKey = "treasureChests";

    private const string RefreshTimerKey = "woodenChestRefreshTimerHours";
    private const string SkipRefreshLevelKey = "woodenChestSkipRefreshTimeLevel";

    public TreasureChestManagerProperties(IPropertyDictionaryRoot root, BuildingPropertiesList buildingPropertiesList)
    {
        var group = root.GetPropertyDictionary(GroupKey);
        // In hours and fractional, so 0.5 means 30 minutes.
        WoodenChestRefreshTimerHours = group.GetProperty<double>(RefreshTimerKey);
        WoodenChestSkipRefreshTimeLevel = group.GetProperty<int>(SkipRefreshLevelKey);
        // Receives the root and not the group read above, so the chests are looked up from the top
        // of the balance.
        AllTreasureChestProperties = TreasureChestProperties.CreateAll(root, buildingPropertiesList);
    }

    [BalanceProperty(RefreshTimerKey)]
    public double WoodenChestRefreshTimerHours { get; }

    /// <summary>The level at which a new player's first wooden chest is ready at once.</summary>
    [BalanceProperty(SkipRefreshLevelKey)]
    public int WoodenChestSkipRefreshTimeLevel { get; }

    public IReadOnlyList<TreasureChestProperties> AllTreasureChestProperties { get; }
}
