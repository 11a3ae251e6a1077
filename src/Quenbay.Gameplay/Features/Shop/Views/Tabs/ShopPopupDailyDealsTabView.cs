/*
 * Adds a level lock to the common shop tab. Initialize listens for level-ups only if the deals are
 * still locked, and OnLevelUp stops listening once they unlock. UpdateVisuals redraws the lock and
 * the button from the manager's current state after initialization, a level-up or a change of
 * selection. BindLock must have supplied the widgets before that.
 */
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>The tab of the daily deals, locked with its level until the player reaches it.</summary>
public sealed class ShopPopupDailyDealsTabView : ShopPopupTabView
{
    private SceneObject _lockedGO = null!;
    private VorrText _lockedLevelText = null!;
    private VorrButton _button = null!;
    private DailyDealsManager? _dailyDealsManager;
    private GameState? _gameState;

    /// <summary>The padlock that hangs under the tab while it is locked, and the tab's button.</summary>
    internal (SceneObject Lock, VorrButton Tab) LockAndTab => (_lockedGO, _button);

    /// <summary>Wires the lock up; its template calls this.</summary>
    public void BindLock(SceneObject lockedGO, VorrText lockedLevelText, VorrButton button) =>
        (_lockedGO, _lockedLevelText, _button) = (lockedGO, lockedLevelText, button);

    public override void Initialize(ShopPopupTabDependencies dependencies)
    {
        base.Initialize(dependencies);
        (_dailyDealsManager, _gameState) = (dependencies.DailyDealsManager, dependencies.GameState);
        if (!_dailyDealsManager.IsUnlocked)
        {
            _gameState.LevelUpEvent += OnLevelUp;
        }

        UpdateVisuals();
    }

    public override void OnClicked()
    {
        // A missing manager compares as not true, so clicks are dropped before Initialize as well
        // as while the tab is locked.
        if (_dailyDealsManager?.IsUnlocked == true)
        {
            base.OnClicked();
        }
    }

    public override void ToggleSelection(ShopMenuTabs tabId)
    {
        // The base call comes first so that UpdateVisuals has the last word on the button: a
        // locked tab is made uninteractable again whatever the selection did.
        base.ToggleSelection(tabId);
        UpdateVisuals();
    }

    protected override IEventQuery<EventBase> GetEventQuery(EventQuerier eventQuerier) =>
        eventQuerier.GetIAPSalesByProductCategory(StoreProductCategory.SpecialDailyDeal);

    protected override void OnDestroy()
    {
        _gameState?.LevelUpEvent -= OnLevelUp;
        _gameState = null;
        base.OnDestroy();
    }

    private void OnLevelUp(int oldLevel, int newLevel)
    {
        UpdateVisuals();
        // Several level-ups may pass before the unlock level, so the handler stays subscribed
        // until the manager reports the deals unlocked.
        if (_dailyDealsManager!.IsUnlocked)
        {
            _gameState!.LevelUpEvent -= OnLevelUp;
        }
    }

    private void UpdateVisuals()
    {
        // A selection can change before Initialize has supplied the manager, and then there is
        // nothing to draw.
        if (_dailyDealsManager is not { } manager)
        {
            return;
        }

        _lockedLevelText.LocalizedString = Localization.Integer(manager.UnlockLevel);
        _lockedGO.SetActive(!manager.IsUnlocked);

        // A locked tab greys out, where a selected one only stops taking clicks.
        _button.UninteractableMaterialType = manager.IsUnlocked ? _button.InteractableMaterialType : MaterialType.UITransparentGreyscale;
        // An unlocked tab is uninteractable only when selected, so that state gets the selected
        // style; a locked one gets the deselected style.
        _button.SetUninteractableStyle(manager.IsUnlocked ? ButtonStyleType.WarehouseTabSelected : ButtonStyleType.WarehouseTabDeselected);
        // Locked always disables the button, and unlocked but unselected enables it. An unlocked,
        // selected tab is left untouched, so this does not make the current tab clickable again.
        if (!manager.IsUnlocked)
        {
            _button.Interactable = false;
        }
        else if (!IsSelected)
        {
            _button.Interactable = true;
        }
    }
}
