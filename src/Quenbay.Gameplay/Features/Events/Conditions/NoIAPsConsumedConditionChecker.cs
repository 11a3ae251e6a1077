using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Holds for a player who has never bought anything.</summary>
public sealed class NoIAPsConsumedConditionChecker(Action changed, GameStats gameStats)
    : TrackedPropertyConditionChecker<int>(changed, gameStats.NumberOfIAPsConsumed, purchases => purchases == 0);
