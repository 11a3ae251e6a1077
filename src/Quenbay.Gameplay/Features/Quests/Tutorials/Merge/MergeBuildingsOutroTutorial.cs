/*
 * Shows a single closing text: Begin sets OutroText, and dismissing that text finishes the
 * tutorial.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Merge;

public enum MergeBuildingsOutroTutorialState
{
    None = 0,
    OutroText = 1,
}

/// <summary>The closing words after the first merge.</summary>
public sealed class MergeBuildingsOutroTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : StateTutorial<MergeBuildingsOutroTutorialState>(storage, TutorialType.MergeBuildingsOutro, tutorialDependencies)
{
    public override bool CanQuit => false;

    public override void Begin()
    {
        base.Begin();
        State = MergeBuildingsOutroTutorialState.OutroText;
    }

    public void TextDismissed()
    {
        // Guards against a dismissal that arrives before Begin or after the state was reset, which
        // must not finish the tutorial.
        if (State == MergeBuildingsOutroTutorialState.OutroText)
        {
            Finish();
        }
    }
}
