namespace Quenbay.Gameplay.Features.Quests.Story.Views;

public sealed partial class StoryChapterPopup; // TODO(StoryChapterPopup): build it
