using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Waits until the game has been started a number of times.</summary>
public sealed class SessionsPlayedConditionChecker(Action changed, int minimumSessions, GameStats gameStats)
    : TrackedPropertyConditionChecker<int>(changed, gameStats.NumberOfTimesPlayed, sessions => sessions >= minimumSessions);
