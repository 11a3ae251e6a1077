using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.GameModel.Speedups;

/// <summary>How one kind of timed process can be hurried, and the services that takes. It is not saved with the process.</summary>
/// <param name="MinimumGoldCostForHalveTime">The price from which a video may halve the time; null when it never may.</param>
public sealed record SpeedupTerms(
    TimeKeeper TimeKeeper,
    GoldCostBuckets GoldCostBuckets,
    GameState GameState,
    BaseVideoAdsManager VideoAdsManager,
    CurrenciesSpentReason SpentReason,
    VideoSource SpeedupVideoSource,
    VideoSource HalveTimeVideoSource,
    long? MinimumGoldCostForHalveTime = null);
