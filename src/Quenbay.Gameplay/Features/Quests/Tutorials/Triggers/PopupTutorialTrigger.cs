/*
 * Turns each popup opening or closing into a request to the tutorial manager, ignoring which popup
 * it was: the choice is left to each tutorial's CanBegin.
 */
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Triggers;

/// <summary>Tries whenever a popup opens or closes.</summary>
public sealed class PopupTutorialTrigger(TutorialManager tutorialManager, PopupManager popupManager) : TutorialTrigger(tutorialManager)
{
    protected override void EnableImpl()
    {
        popupManager.PopupOpenedEvent += OnPopupOpened;
        popupManager.PopupClosedEvent += OnPopupClosed;
    }

    protected override void DisableImpl()
    {
        // Must mirror EnableImpl: a handler left attached would be added again on the next Enable
        // and ask twice per popup.
        popupManager.PopupOpenedEvent -= OnPopupOpened;
        popupManager.PopupClosedEvent -= OnPopupClosed;
    }

    private void OnPopupOpened(PopupRequest request) => TryStartTutorial();

    private void OnPopupClosed(PopupRequest request, bool instant) => TryStartTutorial();
}
