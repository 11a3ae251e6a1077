/*
 * Connects the widgets that the template built to the game's managers. Create makes the canvas and
 * the widgets, then Initialize registers the regions, hands each widget its data and starts
 * listening for level-ups, during which the whole HUD stops taking input. The city situation and
 * video buttons are added afterwards by their own methods, which depend on the region updater that
 * Initialize stores. Clicks on the buttons without a widget class of their own become popup
 * requests, and these are dropped while there is no popup manager.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Ads.HudVideo;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CityLife.Situations;
using Quenbay.Gameplay.Features.CityLife.Situations.Views;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Forge.Views;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.SpecialDeals;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.Level;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.Views.Hud.Stats;
using Quenbay.Gameplay.Views.Hud.StoryChapter;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud;

/// <summary>The heads-up display over the island: it hands each of its widgets what it shows, and opens the few popups that no widget owns.</summary>
public sealed partial class HUDView : Component
{
    /// <summary>
    /// Null before Initialize and again after OnDestroy; the click handlers test for this, as their
    /// buttons exist from Build on.
    /// </summary>
    private PopupManager? _popupManager;
    /// <summary>
    /// Kept for the two buttons that are put into their slots after Initialize.
    /// </summary>
    private HUDRegionUpdater _hudRegionUpdater = null!;
    private IslandsManager _islandsManager = null!;

    public RectTransform WarehouseButton => _warehouseButton.MaskTransform;

    public RectTransform ShopButton => _shopButton.MaskTransform;

    /// <summary>
    /// Captured from the button's widget during Build, because the roads button has no class that
    /// could offer a mask of its own, as the shop and warehouse buttons do.
    /// </summary>
    public RectTransform RoadsButtonMaskTransform => _roadsButtonMaskTransform;

    public RectTransform SpinnerButtonMaskTransform => _spinnerButtonMaskTransform;

    public RectTransform StoryChapterButtonMaskTransform => _storyChapterButtonMaskTransform;

    public HUDLevelView HUDLevelView => _levelView;

    public HUDQuestButtons HUDQuestButtons => _questButtons;

    public HUDStoryChapterButtonView HUDStoryChapterButtonView => _storyChapterButton;

    public HUDGameStateCityStatsBars CityProgressBars => _cityProgressBars;

    /// <summary>The island's picture and name in the lower right corner.</summary>
    public RectTransform GameLogoTransform => (RectTransform)_gameLogo.Transform;

    public HUDCollectionButton HUDCollectionButton => _collectionButton;

    /// <summary>Builds the HUD on a canvas of its own.</summary>
    public static HUDView Create()
    {
        // The canvas comes first because the template is instantiated beneath its transform. The
        // HUD returned has its widgets but no game data until Initialize is called.
        var canvas = GameCanvas.Create(nameof(HUDView), GameCanvas.HudOrder);
        return TemplateOf<HUDView>().Instantiate(canvas.Transform);
    }

    /// <summary>
    /// Expects the widgets from Build to exist, and to be called once: a second call would
    /// subscribe to the level view again and put another forge button into its slot.
    /// </summary>
    public void Initialize(
        GameState gameState,
        PopupManager popupManager,
        BuildingWarehouseManager buildingWarehouseManager,
        IslandsManagerView islandsManagerView,
        CraneManager craneManager,
        QuestsManager questsManager,
        WheelOfFortuneManager wheelOfFortuneManager,
        FeatureFlagProperties featureFlagProperties,
        EventQuerier eventQuerier,
        PhotoModeView photoModeView,
        InputDisableRequestHandler inputDisableRequestHandler,
        HUDRegionUpdater hudRegionUpdater,
        EventRoster eventRoster,
        StoryChaptersManager storyChaptersManager,
        CurrencyConversionManager currencyConversionManager,
        TutorialManager tutorialManager,
        TimeKeeper timeKeeper,
        LevelUpRewards levelUpRewards,
        BuildingCardCollection buildingCardCollection,
        PopupManagerView popupManagerView,
        SpecialDealsManager specialDealsManager,
        IAPStore<VorrStoreProduct> iapStore)
    {
        (_popupManager, _hudRegionUpdater, _islandsManager) = (popupManager, hudRegionUpdater, islandsManagerView.IslandsManager);
        // Build filled this list, one entry for each Region call. It is handed over before the
        // widgets below receive the same updater, so that the regions are registered by the time
        // they use it.
        hudRegionUpdater.AddRegions(_regions);

        _warehouseButton.Initialize(buildingWarehouseManager);
        _collectionButton.Initialize(popupManager, buildingCardCollection);
        _questButtons.Initialize(popupManager, questsManager);
        _levelView.Initialize(gameState, levelUpRewards, popupManager, eventQuerier, inputDisableRequestHandler);
        _shopButton.Initialize(popupManager, tutorialManager, popupManagerView);
        _goldCurrencyBar.Initialize(gameState, eventQuerier);
        _cashCurrencyBar.Initialize(gameState, eventQuerier);
        // Both crane bars get the same arguments; what tells them apart is the currency type each
        // was constructed with, Crane or TempCrane.
        _permanentCraneCurrencyBar.Initialize(craneManager, popupManager);
        _temporaryCraneCurrencyBar.Initialize(craneManager, popupManager);
        // Reads the islands manager from the field, as the emblem does further down, so the
        // assignment at the top has to stay ahead of both.
        _cityProgressBars.Initialize(
            gameState, popupManager, featureFlagProperties, tutorialManager, timeKeeper, _islandsManager, buildingWarehouseManager);

        _wofButton.Initialize(gameState, popupManager, wheelOfFortuneManager);
        _eventButtonsView.Init(eventRoster);

        _photoModeToggle.Initialize(photoModeView, hudRegionUpdater);
        _magnifyingGlassToggle.Initialize();
        _upgradesToggle.Initialize();
        // The toggle receives a query for the currency conversion event alone rather than the
        // whole querier.
        _currencyConversionPedestalToggle.Initialize(
            eventQuerier.GetActiveEventQuery<CurrencyConversionEvent>(), currencyConversionManager, hudRegionUpdater);

        _storyChapterButton.Initialize(hudRegionUpdater, storyChaptersManager);
        _storyChapterTaskCompletedBanner.Initialize(popupManager, storyChaptersManager, tutorialManager);

        // This button is not part of the layout: Build leaves an empty slot for it, and it is
        // instantiated there. A region type for which Build made no slot would throw here.
        TemplateOf<HUDForgeMaterialsInfoButtonView>().Instantiate(_regionSlots[HUDRegionType.ForgeMaterialsButton]).Initialize(popupManager);
        _specialDealButton.Initialize(hudRegionUpdater, specialDealsManager, iapStore);
        _gameLogo.Initialize(hudRegionUpdater, _islandsManager);

        // The finder's target lists were put together in Build; this makes them known to the
        // animators.
        _hudCurrencyAnimatorTargetFinder.Initialize();
        _levelView.IsLevelingUpChangedEvent += OnIsLevelingUpChanged;
        // Subscribing alone would miss a level-up that is already under way, so the current state
        // is applied once by hand.
        OnIsLevelingUpChanged(_levelView.IsLevelingUp);
    }

    /// <summary>Puts the button of the running city situation into its region.</summary>
    public HUDCitySituationButtonView InitializeCitySituationButton(CitySituationsManager citySituationsManager)
    {
        // Call after Initialize, which sets the region updater passed on below. Each call adds
        // another button to the slot.
        var button = TemplateOf<HUDCitySituationButtonView>().Instantiate(_regionSlots[HUDRegionType.CitySituationButton]);
        button.Initialize(_hudRegionUpdater, citySituationsManager);
        return button;
    }

    /// <summary>Puts the video offer's button into its region.</summary>
    public HUDVideoButtonView InitializeVideoButton(HUDVideoButtonManager hudVideoButtonManager, DyePropertiesList dyePropertiesList)
    {
        // Has the same needs as the city situation button: the slot from Build and the updater
        // from Initialize.
        var button = TemplateOf<HUDVideoButtonView>().Instantiate(_regionSlots[HUDRegionType.HUDVideoButton]);
        button.Initialize(hudVideoButtonManager, _hudRegionUpdater, dyePropertiesList);
        return button;
    }

    /// <summary>
    /// Also passed to the cash wallet in Build as its click callback, so it can be invoked before a
    /// popup manager is set, and then does nothing.
    /// </summary>
    public void OnAddCashClicked() => _popupManager?.RequestSinglePopup(new ShopPopupRequest(ShopMenuTabs.Cash));

    public void OnAddGoldClicked() => _popupManager?.RequestSinglePopup(new ShopPopupRequest(ShopMenuTabs.Gold));

    public void OnSettingsClicked() => _popupManager?.RequestSinglePopup(new SettingsPopupRequest());

    public void OnRoadsClicked() => _popupManager?.RequestSinglePopup(new RoadSelectionPopupRequest());

    public void OnQVPClicked() => _popupManager?.RequestSinglePopup(new QVPMenuPopupRequest());

    protected override void OnDestroy()
    {
        // The level view may already have been destroyed when the HUD is torn down, and is then
        // left alone.
        if (_levelView.IsAlive())
        {
            _levelView.IsLevelingUpChangedEvent -= OnIsLevelingUpChanged;
        }

        // From here on, a late click finds no manager and requests nothing.
        _popupManager = null;
    }

    /// <summary>
    /// The canvas group sits on the HUD's root, so this one flag covers the buttons in all four
    /// corners: true from the level view turns input off, false turns it back on.
    /// </summary>
    private void OnIsLevelingUpChanged(bool isLevelingUp) => _hudCanvasGroup.Interactable = !isLevelingUp;
}
