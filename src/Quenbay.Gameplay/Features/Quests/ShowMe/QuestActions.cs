using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.ShowMe;

/// <summary>Shows the player where to work on a quest.</summary>
public abstract class QuestActions(RoutineRunner routineRunner, PopupManager popupManager)
{
    private IEnumerator? _performRoutine;

    /// <summary>Closes the open popups and shows the way.</summary>
    public void Perform()
    {
        Release();
        popupManager.CloseAllOpenPopups();
        _performRoutine = PerformRoutine();
        routineRunner.StartRoutine(_performRoutine);
    }

    /// <summary>Calls off an action that has not run yet.</summary>
    public void Release()
    {
        if (_performRoutine is not null)
        {
            routineRunner.StopRoutine(_performRoutine);
            _performRoutine = null;
        }
    }

    protected abstract void PerformActions();

    protected void ShowPopup(PopupRequest request) => popupManager.RequestInActiveSequence(request);

    protected void ShowCardPacks() => ShowPopup(new ShopPopupRequest(ShopMenuTabs.CardPacks));

    private IEnumerator PerformRoutine()
    {
        PerformActions();
        _performRoutine = null;
        yield break;
    }
}
