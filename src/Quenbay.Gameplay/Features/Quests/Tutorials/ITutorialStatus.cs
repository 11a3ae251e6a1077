namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>What the rest of the game needs to know about the tutorials.</summary>
public interface ITutorialStatus
{
    event Action<Tutorial>? TutorialStartedEvent;

    event Action? NoNewTutorialStartedEvent;

    event Action<Tutorial>? TutorialStoppedEvent;

    event Action<Tutorial>? TutorialFinishedEvent;

    bool InitialTutorialFinished { get; }

    bool HasActiveTutorial { get; }
}
