/*
 * Asks the popup manager whether a popup of class T is requested, and updates the answer as
 * popups, of this class or another, open and close.
 */
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Holds while no popup of a class is open or waiting to open.</summary>
public sealed class PopupClosedConditionChecker<T>(Action changed, PopupManager popupManager) : ConditionUtilityBase(changed)
    where T : PopupRequest
{
    protected override bool Conditions => !popupManager.IsPopupRequested<T>();

    protected override void StartWatching()
    {
        popupManager.PopupClosedEvent += OnPopupClosed;
        popupManager.PopupOpenedEvent += OnPopupOpened;
    }

    protected override void StopWatching()
    {
        popupManager.PopupClosedEvent -= OnPopupClosed;
        popupManager.PopupOpenedEvent -= OnPopupOpened;
    }

    /// <summary>
    /// A close can turn the answer true but not false: once met, it stays met here.
    /// </summary>
    private void OnPopupClosed(PopupRequest request, bool instant) => UpdateConditionMet(ConditionsMet || Conditions);

    /// <summary>
    /// An open can turn it false but not true.
    /// </summary>
    private void OnPopupOpened(PopupRequest request) => UpdateConditionMet(ConditionsMet && Conditions);
}
