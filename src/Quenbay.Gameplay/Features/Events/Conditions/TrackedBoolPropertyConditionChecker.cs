using Quenbay.Gameplay.GameModel.Tracking;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Waits for a switch to be in a position.</summary>
public sealed class TrackedBoolPropertyConditionChecker(Action changed, TrackedPropertyReadOnly<bool> property, bool requiredValue)
    : TrackedPropertyConditionChecker<bool>(changed, property, value => value == requiredValue);
