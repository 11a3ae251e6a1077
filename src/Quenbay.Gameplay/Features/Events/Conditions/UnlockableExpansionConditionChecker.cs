/*
 * Retests after each unlocked expansion; the inherited Retest reports only when some expansion is
 * still locked, and then stops watching.
 */
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Holds while there is land left to buy.</summary>
public sealed class UnlockableExpansionConditionChecker(Action changed, IslandsManager islandsManager) : OneWayConditionChecker(changed)
{
    protected override bool Conditions => !islandsManager.HasUnlockedAllExpansions;

    protected override void StartWatching() => islandsManager.AnyExpansionUnlockedEvent += Retest;

    protected override void StopWatching() => islandsManager.AnyExpansionUnlockedEvent -= Retest;
}
