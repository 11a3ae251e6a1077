namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>One view for each tutorial type, as the manager view holds them.</summary>
public static class TutorialViews
{
    public static IEnumerable<BaseTutorialView> Create() =>
    [
        // TODO(IntroTutorialView): the views of the initial sequence come first.
        .. Feature.FeatureTutorialViews.Create(),
    ];
}
