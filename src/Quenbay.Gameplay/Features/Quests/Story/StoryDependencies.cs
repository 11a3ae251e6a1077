using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>The services that the story's chapters and tasks share.</summary>
public sealed record StoryDependencies(
    QuestFactory QuestFactory, GameState GameState, PopupManager PopupManager, TutorialIntermediary TutorialIntermediary);
