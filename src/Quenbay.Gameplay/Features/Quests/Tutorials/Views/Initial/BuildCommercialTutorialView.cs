/*
 * Runs the inherited album-to-card building walkthrough for BuildCommercialTutorial, adding just
 * the tutorial type it reports.
 */
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

public sealed class BuildCommercialTutorialView : BuildingTutorialView<BuildCommercialTutorial>
{
    public override TutorialType TutorialType => TutorialType.BuildCommercial;
}
