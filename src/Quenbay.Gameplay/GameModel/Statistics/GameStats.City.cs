/*
 * Turns what happens in the city into counters: roads, buildings, upgrades, expansions,
 * collections and balloon taps. BuildingAdded feeds the totals, partly through lookup tables by
 * type and surface, while BuildingFinished feeds a separate count per building name. Those counts,
 * and the taps per walker type, are handed out as read-only properties that others can follow.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Tracking;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.GameModel.Statistics;

public sealed partial class GameStats
{
    /// <summary>
    /// A type without an entry gets no count of its own, but still goes into the global one.
    /// </summary>
    private static readonly Dictionary<BuildingType, CounterKey> BuiltByType = new()
    {
        [BuildingType.Commercial] = CounterKey.NumberOfCommercialBuildingsBuilt,
        [BuildingType.Residential] = CounterKey.NumberOfResidentialBuildingsBuilt,
        [BuildingType.Community] = CounterKey.NumberOfCommunityBuildingsBuilt,
        [BuildingType.Decoration] = CounterKey.NumberOfDecorationBuildingsBuilt,
    };

    private static readonly Dictionary<SurfaceType, CounterKey> BuiltBySurface = new()
    {
        [SurfaceType.Grass] = CounterKey.NumberOfBuildingsBuiltOnGrass,
        [SurfaceType.Beach] = CounterKey.NumberOfBuildingsBuiltOnBeach,
        [SurfaceType.Water] = CounterKey.NumberOfBuildingsBuiltOnWater,
        [SurfaceType.Sand] = CounterKey.NumberOfBuildingsBuiltOnSand,
        [SurfaceType.Rock] = CounterKey.NumberOfBuildingsBuiltOnRock,
        [SurfaceType.Mud] = CounterKey.NumberOfBuildingsBuiltOnMud,
        [SurfaceType.Snow] = CounterKey.NumberOfBuildingsBuiltOnSnow,
        [SurfaceType.Jungle] = CounterKey.NumberOfBuildingsBuiltOnJungle,
    };

    /// <summary>
    /// Reads the entry under the name that BuildingFinished increments, so the names must match
    /// exactly.
    /// </summary>
    public TrackedPropertyReadOnly<int> GetBuildingCountProperty(string buildingName) => _buildCounts.GetValue(buildingName);

    public TrackedPropertyReadOnly<int> GetWalkerBalloonTapCountProperty(WalkerType walkerType) => TapCount(walkerType);

    public void RoadAdded(RoadType roadType) => Count(CounterKey.NumberOfRoadsBuilt, RoadWeight(roadType));

    /// <summary>
    /// Takes back what RoadAdded gave, so the counter follows the roads that stand rather than all
    /// that were ever built. A crossing adds 2 and takes 2 away; the caller must pass the type that
    /// was added.
    /// </summary>
    public void RoadRemoved(RoadType roadType) => Count(CounterKey.NumberOfRoadsBuilt, -RoadWeight(roadType));

    /// <summary>
    /// One building can raise several counters. A rare residential building on a beach raises four:
    /// global, gold, residential and beach. A decoration on grass that is not rare raises two,
    /// decoration and grass, as decorations stay out of the global count.
    /// </summary>
    public void BuildingAdded(BuildingType type, BuildingRarity rarity, SurfaceType surfaceType)
    {
        if (type != BuildingType.Decoration)
        {
            Count(CounterKey.GlobalBuildingsBuilt);
        }

        // The gold count goes by rarity, not by the currency that was paid.
        if (rarity == BuildingRarity.Rare)
        {
            Count(CounterKey.NumberOfGoldBuildingsBuilt);
        }

        if (BuiltByType.TryGetValue(type, out var ofType))
        {
            Count(ofType);
        }

        if (BuiltBySurface.TryGetValue(surfaceType, out var onSurface))
        {
            Count(onSurface);
        }
    }

    public void BuildingFinished(string buildingName) => _buildCounts.GetValue(buildingName).Increment();

    public void BuildingUpgraded(bool isMaxLevel)
    {
        // An upgrade to the highest level raises both counters, so the second is a subset of the
        // first.
        Count(CounterKey.NumberOfUpgrades);
        if (isMaxLevel)
        {
            Count(CounterKey.NumberOfMaxLevelUpgrades);
        }
    }

    public void ProfitCollected() => Count(CounterKey.TimesCollected);

    public void ExpansionsPurchased(Currency spent)
    {
        // Only expansions that cost at least 1 count; a free one leaves all three counters alone.
        if (spent.Value < 1)
        {
            return;
        }

        Count(CounterKey.NumberOfExpansionsPurchased);
        // A price in any other currency raises only the total, which can therefore exceed gold and
        // cash together.
        if (spent.IsMatchingName(CurrencyType.Gold))
        {
            Count(CounterKey.NumberOfExpansionsPurchasedWithgold);
        }
        else if (spent.IsMatchingName(CurrencyType.Cash))
        {
            Count(CounterKey.NumberOfExpansionsPurchasedWithCash);
        }
    }

    public void WalkerBalloonTapped(WalkerType walkerType)
    {
        TapCount(walkerType).Increment();

        // The quest for citizens' balloons follows this counter: it counts the balloons of walkers, drivers and boatmen alike,
        // as its hint leads the player to whichever of them carries one.
        Count(CounterKey.WalkerBalloonsTappedCount);
    }

    /// <summary>A crossing is two roads in one cell.</summary>
    private static int RoadWeight(RoadType roadType) => roadType is RoadType.Road or RoadType.Path or RoadType.River ? 1 : 2;

    /// <summary>
    /// Counting and reading both go through this key, so that they reach the same entry.
    /// </summary>
    private TrackedIntProperty TapCount(WalkerType walkerType) => _walkerBalloonTapCounts.GetValue(walkerType.ToGameStatsKey());
}
