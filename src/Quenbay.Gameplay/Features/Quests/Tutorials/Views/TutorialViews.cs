/*
 * Builds the list of tutorial views in one place. Each call to Create makes new view instances,
 * and the collection expression builds them all before it returns, so going through one result
 * twice meets the same objects. The views from FeatureTutorialViews come last.
 */
using Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>One view for each tutorial type, as the manager view holds them.</summary>
public static class TutorialViews
{
    public static IEnumerable<BaseTutorialView> Create() =>
    [
        new IntroTutorialView(),
        new PurchaseBuildingPackTutorialView(),
        new OpenBuildingPackTutorialView(),
        new BuildResidentialTutorialView(),
        new FinishConstructionTutorialView(),
        new BuildRoadTutorialView(),
        new BuildCommercialTutorialView(),
        new BuildCommunityTutorialView(),
        new UpgradeBuildingTutorialView(),
        new StoryChapterTutorialView(),
        new OutroTutorialView(),
        .. Feature.FeatureTutorialViews.Create(),
    ];
}
