using Quenbay.Gameplay.Features.Quests.Story.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>Opens the active task of the story.</summary>
public sealed class StoryChapterPopupRequest(bool resetScrollView) : PopupRequest(typeof(StoryChapterPopup))
{
    public bool ResetScrollView { get; } = resetScrollView;
}
