/*
 * Combines two tutorial flags and follows them through two events: a pause without a new tutorial
 * retests in full, while a start can just withdraw the answer.
 */
using Quenbay.Gameplay.Features.Quests.Tutorials;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Holds after the first tutorial, whenever no other one is running.</summary>
public sealed class NoActiveTutorialConditionChecker(Action changed, TutorialIntermediary tutorials) : ConditionUtilityBase(changed)
{
    protected override bool Conditions => tutorials.InitialTutorialFinished && !tutorials.HasActiveTutorial;

    protected override void StartWatching()
    {
        tutorials.NoNewTutorialStartedEvent += Retest;
        tutorials.TutorialStartedEvent += OnTutorialStarted;
    }

    protected override void StopWatching()
    {
        tutorials.NoNewTutorialStartedEvent -= Retest;
        tutorials.TutorialStartedEvent -= OnTutorialStarted;
    }

    /// <summary>
    /// With ConditionsMet false the result stays false without reading the flags, so a start cannot
    /// make the condition hold.
    /// </summary>
    private void OnTutorialStarted(Tutorial tutorial) => UpdateConditionMet(ConditionsMet && Conditions);
}
