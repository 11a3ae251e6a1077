/*
 * Reads the tutorial flag when tested, and retests on finished tutorials only if the caller asked
 * for it, since a change is otherwise not listened for.
 */
using Quenbay.Gameplay.Features.Quests.Tutorials;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Holds after the first tutorial; only notices it finishing when asked to.</summary>
public sealed class InitialTutorialFinishedConditionChecker(
    Action changed, TutorialIntermediary tutorials, bool updateConditionUponTutorialFinish)
    : OneWayConditionChecker(changed)
{
    protected override bool Conditions => tutorials.InitialTutorialFinished;

    protected override void StartWatching()
    {
        if (updateConditionUponTutorialFinish)
        {
            tutorials.TutorialFinishedEvent += OnTutorialFinished;
        }
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so this needs no check of the flag.
    /// </summary>
    protected override void StopWatching() => tutorials.TutorialFinishedEvent -= OnTutorialFinished;

    private void OnTutorialFinished(Tutorial tutorial) => Retest();
}
