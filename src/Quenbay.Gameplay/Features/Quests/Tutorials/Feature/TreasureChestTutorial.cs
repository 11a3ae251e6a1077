using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Feature;

public enum TreasureChestTutorialState
{
    None = 0,
    Intro = 1,
    OpenChestTab = 2,
    OpenChest = 3,
}

/// <summary>Leads to a chest that can be opened: the shop, its chest tab, and the chest itself.</summary>
public abstract class TreasureChestTutorial(StorageDictionary storage, TutorialType tutorialType, TutorialDependencies tutorialDependencies)
    : StateTutorial<TreasureChestTutorialState>(storage, tutorialType, tutorialDependencies)
{
    private bool _watchesAvailability;
    private bool _watchesOpenIntent;

    /// <summary>The chest the tutorial shows, chosen when it begins; none when no chest could be opened then.</summary>
    public TreasureChestType? TreasureChestType { get; private set; }

    public override bool CanQuit => false;

    public override bool CanBegin => base.CanBegin && TutorialManager.InitialTutorialFinished;

    protected TreasureChestManager TreasureChestManager { get; } = tutorialDependencies.TreasureChestManager;

    public override void Begin()
    {
        TreasureChestType = GetOpenableTreasureChestType();
        base.Begin();

        // A tutorial that begins while the shop is open starts listening only once the shop closes.
        WatchAvailability(!IsShopOpen());
        TreasureChestManager.ChestOpenIntentEvent += OnChestOpenIntent;
        _watchesOpenIntent = true;
        State = TreasureChestTutorialState.Intro;
    }

    /// <summary>The shop shows a tab; the chest tab is the right one.</summary>
    public void ShopPopupOpened(bool correctTab) =>
        State = correctTab ? TreasureChestTutorialState.OpenChest : TreasureChestTutorialState.OpenChestTab;

    // While the shop is open, chests coming and going do not end the tutorial: the player is looking at them.
    public override void OnPopupOpened(PopupRequest request)
    {
        if (request is ShopPopupRequest)
        {
            WatchAvailability(false);
        }
    }

    public override void OnPopupClosed(PopupRequest request, bool instant)
    {
        if (request is ShopPopupRequest)
        {
            WatchAvailability(true);
        }

        // A shop left before the chest was opened leads back to the shop button, as the other shop tutorials do; otherwise the
        // tutorial would stay on a step inside the shop, shown nowhere, while what waits for no tutorial to run waited with it.
        if (State is TreasureChestTutorialState.OpenChestTab or TreasureChestTutorialState.OpenChest && !PopupManager.IsShowingPopup)
        {
            State = TreasureChestTutorialState.Intro;
        }
    }

    public override void Deinitialize()
    {
        WatchAvailability(false);
        if (_watchesOpenIntent)
        {
            TreasureChestManager.ChestOpenIntentEvent -= OnChestOpenIntent;
            _watchesOpenIntent = false;
        }

        base.Deinitialize();
    }

    protected abstract TreasureChestType? GetOpenableTreasureChestType();

    protected abstract void OnChestOpenableChanged(TreasureChestType treasureChestType);

    private bool IsShopOpen()
    {
        foreach (var request in PopupManager.OpenedPopupRequests)
        {
            if (request is ShopPopupRequest)
            {
                return true;
            }
        }

        return false;
    }

    private void WatchAvailability(bool watch)
    {
        if (watch == _watchesAvailability)
        {
            return;
        }

        if (watch)
        {
            TreasureChestManager.ChestOpenableChangedEvent += OnChestOpenableChanged;
        }
        else
        {
            TreasureChestManager.ChestOpenableChangedEvent -= OnChestOpenableChanged;
        }

        _watchesAvailability = watch;
    }

    private void OnChestOpenIntent() => Finish();
}
