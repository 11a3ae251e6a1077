/*
 * Runs the inherited album-to-card building walkthrough for BuildCommunityTutorial, adding just
 * the tutorial type it reports.
 */
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

public sealed class BuildCommunityTutorialView : BuildingTutorialView<BuildCommunityTutorial>
{
    public override TutorialType TutorialType => TutorialType.BuildCommunity;
}
