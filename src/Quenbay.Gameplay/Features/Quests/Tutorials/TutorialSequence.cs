/*
 * Holds a fixed order of tutorial types and lets a tutorial begin only once its direct predecessor
 * is completed, as told by the manager.
 */
namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>Tutorials that must be done one after the other.</summary>
public sealed class TutorialSequence(TutorialManager tutorialManager, TutorialSequenceType sequenceType, TutorialType[] sequence)
{
    public TutorialSequenceType SequenceType { get; } = sequenceType;

    public IReadOnlyList<TutorialType> TutorialsInSequence { get; } = sequence;

    public int GetTutorialNumberInSequence(TutorialType type) => Array.IndexOf(sequence, type);

    public bool Contains(TutorialType type) => GetTutorialNumberInSequence(type) != -1;

    public bool IsPreviousTutorialFinished(TutorialType type)
    {
        var number = GetTutorialNumberInSequence(type);
        // In the MergeBuildings sequence, FinishMerge has number 1 and so waits for MergeBuildings
        // at 0. A repeatable predecessor never counts as completed, so it would block its
        // successor.
        return number switch
        {
            -1 => false,
            0 => true,
            _ => tutorialManager.IsTutorialFinished(sequence[number - 1]),
        };
    }

    public bool IsLastInSequence(TutorialType type) => sequence.Length > 0 && sequence[^1] == type;
}
