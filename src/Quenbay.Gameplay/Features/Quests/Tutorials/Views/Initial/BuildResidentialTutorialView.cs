/*
 * Runs the inherited album-to-card building walkthrough for BuildResidentialTutorial, adding just
 * the tutorial type it reports.
 */
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

public sealed class BuildResidentialTutorialView : BuildingTutorialView<BuildResidentialTutorial>
{
    public override TutorialType TutorialType => TutorialType.BuildResidential;
}
