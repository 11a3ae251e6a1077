/*
 * Builds the terms on which six timed processes of the city can be shortened, each pairing a gold
 * price table with a spending reason and two video sources. All six share one clock and one game
 * state. The constructor makes four of them through a local helper, which adds a minimum gold cost
 * for halving, and the last two directly. The properties have no setters, so the terms stay as
 * chosen there.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Speedups;

namespace Quenbay.Gameplay.Buildings;

/// <summary>The terms on which each of the city's timed processes can be hurried.</summary>
public sealed class CitySpeedups
{
    public CitySpeedups(
        TimeKeeper timeKeeper, GameState gameState, GoldCostBucketsProperties prices, BaseVideoAdsManager conversionVideos,
        BaseVideoAdsManager buildVideos)
    {
        Construction = Terms(
            prices.BuildingConstructionBuckets, CurrenciesSpentReason.SpeedupBuild,
            VideoSource.BuildingConstructionSpeedup, VideoSource.BuildingConstructionHalveTime);
        Upgrade = Terms(
            prices.BuildingUpgradeBuckets, CurrenciesSpentReason.SpeedupUpgrade,
            VideoSource.BuildingUpgradeSpeedup, VideoSource.BuildingUpgradeHalveTime);
        // Unlocking is priced from the construction buckets, so a change to those prices moves
        // both; only the reason and the video sources differ.
        BuildingUnlock = Terms(
            prices.BuildingConstructionBuckets, CurrenciesSpentReason.SpeedupBuildingUnlock,
            VideoSource.BuildingUnlockSpeedup, VideoSource.BuildingUnlockHalveTime);
        ExpansionUnlock = Terms(
            prices.ExpansionUnlockBuckets, CurrenciesSpentReason.SpeedupExpansionUnlock,
            VideoSource.ExpansionSpeedup, VideoSource.ExpansionHalveTime);
        // Made without the minimum gold cost for halving; routing it through the helper would add
        // that argument.
        Demolition = new SpeedupTerms(
            timeKeeper, prices.BuildingDemolishBuckets, gameState, buildVideos, CurrenciesSpentReason.SpeedupDemolish,
            VideoSource.BuildingDemolishSpeedup, VideoSource.BuildingDemolishHalveTime);
        // These terms alone take the conversion videos, and they pass Unknown as the spending
        // reason.
        Conversion = new SpeedupTerms(
            timeKeeper, prices.BuildingCurrencyConversionBuckets, gameState, conversionVideos, CurrenciesSpentReason.Unknown,
            VideoSource.CurrencyConversionSpeedup, VideoSource.CurrencyConversionHalveTime);

        SpeedupTerms Terms(GoldCostBuckets buckets, CurrenciesSpentReason reason, VideoSource speedup, VideoSource halveTime) =>
            new(timeKeeper, buckets, gameState, buildVideos, reason, speedup, halveTime, prices.MinimumGoldCostForHalveTime);
    }

    public SpeedupTerms Construction { get; }

    public SpeedupTerms Upgrade { get; }

    public SpeedupTerms BuildingUnlock { get; }

    public SpeedupTerms ExpansionUnlock { get; }

    /// <summary>Cannot be halved.</summary>
    public SpeedupTerms Demolition { get; }

    /// <summary>Cannot be halved.</summary>
    public SpeedupTerms Conversion { get; }
}
