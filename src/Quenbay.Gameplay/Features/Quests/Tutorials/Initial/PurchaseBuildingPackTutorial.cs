using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Initial;

/// <summary>Leads the player through the shop to the free tutorial card pack, and ends when any pack is earned.</summary>
public sealed class PurchaseBuildingPackTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : StateTutorial<PurchaseBuildingPackTutorial.TutorialState>(storage, TutorialType.PurchaseBuildingPack, tutorialDependencies)
{
    private readonly BuildingCardPackManager _buildingCardPackManager = tutorialDependencies.BuildingCardPackManager;
    private bool _subscribed;

    public enum TutorialState
    {
        None = 0,
        OpenShop = 1,
        OpenTab = 2,
        PurchasePackShop = 3,
        PurchasePackInfo = 4,
    }

    public override bool CanQuit => true;

    public override void Begin()
    {
        base.Begin();
        if (!_subscribed)
        {
            _buildingCardPackManager.BuildingCardPackEarnedEvent += OnBuildingCardPackEarned;
            _subscribed = true;
        }

        State = OpenedPopup<CardPackInfoPopupRequest>() is null ? TutorialState.OpenShop : TutorialState.PurchasePackInfo;
    }

    /// <summary>The shop shows a tab; the right one is the card packs'.</summary>
    public void ShopPopupOpened(bool correctTab) => State = correctTab ? TutorialState.PurchasePackShop : TutorialState.OpenTab;

    public override void OnPopupOpened(PopupRequest request)
    {
        if (request is CardPackInfoPopupRequest)
        {
            State = TutorialState.PurchasePackInfo;
        }
    }

    public override void OnPopupClosed(PopupRequest request, bool instant)
    {
        if (!PopupManager.IsShowingPopup)
        {
            State = TutorialState.OpenShop;
        }
    }

    public override void Deinitialize()
    {
        if (_subscribed)
        {
            _buildingCardPackManager.BuildingCardPackEarnedEvent -= OnBuildingCardPackEarned;
            _subscribed = false;
        }

        base.Deinitialize();
    }

    /// <summary>A player who leaves the tour before the shop still gets the pack that the tour gives.</summary>
    public override void Quit()
    {
        base.Quit();
        if (_buildingCardPackManager.GetTutorialCardPack() is { } pack)
        {
            _buildingCardPackManager.PurchaseShopBuildingCardPack(pack, true);
        }
    }

    private void OnBuildingCardPackEarned(BuildingCardPack pack) => Finish();
}
