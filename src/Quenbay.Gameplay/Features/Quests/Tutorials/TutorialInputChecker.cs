namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>Answers whether the player may act freely, or may act because the running tutorial wants exactly that.</summary>
public sealed class TutorialInputChecker(TutorialManager tutorialManager)
{
    /// <summary>Free play: the first sequence is over and no tutorial runs.</summary>
    public bool IsInteractionAllowed() => tutorialManager.InitialTutorialFinished && !tutorialManager.HasActiveTutorial;

    public bool IsInteractionAllowed(TutorialType tutorialType) =>
        IsInteractionAllowed() || tutorialManager.ActiveTutorial?.TutorialType == tutorialType;

    public bool IsInteractionAllowed<T>(Func<T, bool> predicate)
        where T : Tutorial =>
        IsInteractionAllowed() || (tutorialManager.ActiveTutorial is T tutorial && predicate(tutorial));
}
