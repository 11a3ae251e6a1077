using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.World.Pictures;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

/// <summary>
/// What a building is and what can be done with it: its picture, level and stats, its upgrade or merge, moving, storing,
/// demolishing and painting it, its conversions, and the live event that concerns it. Opened for bare properties, it shows
/// only what such a building is like.
/// </summary>
public sealed partial class BuildingPopup : Popup
{
    private VorrText _titleLabel = null!;
    private VorrText _subtitleLabel = null!;
    private BuildingPopupIconContainer _iconContainer = null!;
    private BuildingPopupStatsContainer _statsContainer = null!;
    private SceneObject _statsColumn = null!;
    private BuildingPopupActionContainer _actionContainer = null!;
    private BuildingPopupExchangeContainer _currencyExchangeContainer = null!;
    private BuildingPopupMergeContainer _mergeContainer = null!;
    private SceneObject _ownedGO = null!;
    private SceneObject _notOwnedGO = null!;
    private VorrButton _moveButton = null!;
    private RectTransform _mergeButtonMask = null!;
    private VorrButton _warehouseButton = null!;
    private VorrButton _demolishButton = null!;
    private SceneObject _warehouseButtonRoot = null!;
    private SceneObject _moveButtonRoot = null!;
    private SceneObject _dyeButtonRoot = null!;
    private EventHeader _eventBanner = null!;
    private SceneObject[] _extraXPBadges = [];
    private VorrText[] _extraXPBadgeTexts = [];
    private VorrButton _mergeButton = null!;
    private BuildingLevelView _mergeButtonBuildingLevelView = null!;
    private SceneObject _mergeButtonLockGO = null!;
    private BuildingWarehouseManager _warehouseManager = null!;
    private IslandsManager _islandsManager = null!;
    private EventDirector _eventDirector = null!;
    private BuildingProperties? _buildingProperties;
    private ICurrencyConversionBuilding? _currencyConversionBuilding;
    private BuildingSaleEvent? _buildingSaleEvent;
    private UpgradeSaleEvent? _upgradeSaleEvent;
    private MultipliedXPEvent? _multipliedXPEvent;
    private CurrencyConversionEvent? _currencyConversionEvent;
    private bool _isBusy;

    public override string AnalyticsScreenName => ScreenView.Building;

    public Building? Building { get; private set; }

    /// <summary>The area of the merge button, for tutorials.</summary>
    public RectTransform MergeButtonMask => _mergeButtonMask;

    /// <summary>The area of the upgrade buttons, for tutorials.</summary>
    public RectTransform UpgradeButtonMaskTransform => _actionContainer.UpgradeButtonRect;

    /// <summary>The upgrade's caption and its buttons, which words about the upgrade leave in view.</summary>
    public RectTransform UpgradeOfferTransform => _actionContainer.UpgradeOfferRect;

    /// <summary>The stats and exchanges beside the picture, which words about the upgrade leave readable where they can.</summary>
    public RectTransform StatsTransform => (RectTransform)_statsColumn.Transform;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        var game = model.Game!;
        (_warehouseManager, _islandsManager, _eventDirector) = (game.BuildingWarehouseManager, game.IslandsManager, game.EventDirector);

        // The advice opens by itself only once the first tutorials are over.
        var tutorials = game.TutorialStatus;
        _statsContainer.Initialize(
            game.GameState, game.TimeKeeper, PopupManager, game.VIPGameManager, () => tutorials.InitialTutorialFinished, game.BuildingWarehouseManager,
            game.IslandsManager, OnCloseClicked);
        _statsContainer.FindTooltipPlaces(TooltipSurroundings);
        _actionContainer.Initialize(game.VIPGameManager, OnUpgradeBuildingClicked);
        _currencyExchangeContainer.Initialize(
            game.CurrencyConversionManager, game.GameState, PopupManager, game.EventQuerier,
            OnSpeedupCurrencyConversionWithVideoClicked, OnSpeedupCurrencyConversionWithCurrencyClicked, OnCurrencyConversionButtonClicked);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var details = (BuildingPopupRequest)request;
        Building = details.Building;
        var properties = _buildingProperties = details.BuildingProperties;
        _currencyConversionBuilding = Building as ICurrencyConversionBuilding;

        _buildingSaleEvent = _eventDirector.GetActiveEvent<BuildingSaleEvent>(sale => sale.Specs.IsRelevantForBuilding(properties));
        _upgradeSaleEvent = _eventDirector.GetActiveEvent<UpgradeSaleEvent>(sale => sale.Specs.IsRelevantForBuilding(properties));
        _multipliedXPEvent = _eventDirector.GetActiveEvent<MultipliedXPEvent>();
        _currencyConversionEvent = _eventDirector.GetActiveEvent<CurrencyConversionEvent>();
        foreach (var held in HeldEvents())
        {
            held.StateChangedEvent += OnHeldEventStateChanged;
        }

        _currencyConversionBuilding?.CurrencyConversion.StateChangedEvent += OnCurrencyConversionStateChanged;

        if (Building is { } building)
        {
            _iconContainer.Show(building);
            _statsContainer.Show(building);
            _actionContainer.Show();
            _mergeContainer.Show(building.UpgradeReward, properties);
            var canMerge = building.CurrentLevel >= BuildingProperties.BuildingMergeLevel;
            _mergeButton.Owner.SetActive(properties.BuildingType != BuildingType.Decoration);
            _mergeButton.Interactable = building.CurrentLevel == BuildingProperties.BuildingMergeLevel;
            _mergeButtonBuildingLevelView.Initialize(properties.BuildingRarity, BuildingProperties.BuildingMergeLevel);
            _mergeButtonLockGO.SetActive(!canMerge);
        }
        else
        {
            _iconContainer.Show(properties, dyeData: null);
            _statsContainer.Show(properties);
            _actionContainer.Show();
            _mergeButton.Owner.SetActive(false);
        }

        _ownedGO.SetActive(Building is not null);
        _notOwnedGO.SetActive(Building is null);
        _islandsManager.IslandGroupChangedEvent += OnIslandGroupChanged;
        OnIslandGroupChanged(_islandsManager.CurrentIslandGroup);
        UpdateContent();
    }

    public override void OnCloseClicked()
    {
        AudioManager.PlayClip(Clip.ButtonClick);
        base.OnCloseClicked();
    }

    public void OnMoveButtonClicked()
    {
        if (_isBusy || Building is not { } building)
        {
            return;
        }

        _isBusy = true;
        PopupManager.RequestInActiveSequence(new BuildConfirmPopupRequest(
            _islandsManager.CurrentIslandGroup.BuildingBuilder, new MoveBuildingBuilderRequest(building), moveCameraToTarget: true));
        CloseSelf();
    }

    public void OnCollectionButtonClicked()
    {
        if (_buildingProperties is { } properties)
        {
            PopupManager.RequestInActiveSequence(new BuildingCollectionPopupRequest([properties]));
            CloseSelf();
        }
    }

    public void OnWarehouseButtonClicked()
    {
        if (_isBusy || Building is not { } building)
        {
            return;
        }

        _isBusy = true;
        _warehouseManager.AddBuilding(building);
        CloseSelf();
    }

    public void OnDemolishButtonClicked()
    {
        // A building that refuses demolition now (a shop busy with an exchange) is not offered a confirmation that would do nothing.
        if (_isBusy || Building is not { CanDemolish: true } building)
        {
            return;
        }

        _isBusy = true;
        var properties = building.BuildingProperties;
        PopupManager.RequestInActiveSequence(new GenericPopupRequest(ScreenView.BuildingDemolishConfirm)
            .SetDismissable(true, ClearBusy)
            .SetTexts(properties.LocalizedName, Localization.Key("destroy_building_confirm"), Localization.Key("demolish"))
            .SetGreenOkButton(() =>
            {
                CloseSelf();
                building.StartDemolishing();
            })
            .SetRedCancelButton(ClearBusy)
            .SetIcon(properties, UISpriteAssetCollection.GetAsset(UISpriteType.DemolishIcon)));
    }

    public void OnDyeButtonClicked()
    {
        if (Building is { } building)
        {
            PopupManager.RequestInActiveSequence(new DyeBuildingPopupRequest(building));
            CloseSelf();
        }
    }

    public void OnUpgradeBuildingClicked(bool instant, Currency cost)
    {
        if (_isBusy || Building is not { CanUpgrade: true } building)
        {
            return;
        }

        _isBusy = true;
        building.StartUpgrade(instant, cost);
        CloseSelf();
    }

    public void OnCurrencyConversionButtonClicked(ICurrencyConversionBuilding building, CurrencyConversionMetadata metadata)
    {
        building.StartCurrencyConversion(metadata);
    }

    public void OnSpeedupCurrencyConversionWithVideoClicked()
    {
        if (_isBusy)
        {
            return;
        }

        if (_currencyConversionBuilding?.CurrencyConversion.Process is { } process)
        {
            _isBusy = true;
            process.SpeedupWithVideo(ClearBusy);
        }
        else
        {
            Log.Error($"Currency Conversion building '{BaseKey}' is null while trying to speedup currency conversion with a video");
        }
    }

    public void OnSpeedupCurrencyConversionWithCurrencyClicked()
    {
        if (_isBusy)
        {
            return;
        }

        if (_currencyConversionBuilding?.CurrencyConversion.Process is { } process)
        {
            process.TrySpeedupWithCurrency();
        }
        else
        {
            Log.Error($"Currency Conversion building '{BaseKey}' is null while trying to speedup currency conversion with currency");
        }
    }

    // A stat's advice stays inside the window and had best leave the picture, every word and every button of the popup in view;
    // words count twice, as a button or a picture partly covered still shows what it is.
    private TooltipSurroundings TooltipSurroundings(Transform tooltip)
    {
        const float Words = 2;
        var keep = new List<(Rect, float)> { (((RectTransform)_iconContainer.Transform).ScreenRect, 1) };
        foreach (var text in Owner.GetAllInChildren<VorrText>(includeInactive: false))
        {
            if (text.Text != "" && !text.Transform.IsChildOf(tooltip))
            {
                keep.Add((InfoLine.Ink(text), Words));
            }
        }

        foreach (var button in Owner.GetAllInChildren<VorrButton>(includeInactive: false))
        {
            if (!button.Transform.IsChildOf(tooltip))
            {
                keep.Add((((RectTransform)button.Transform).ScreenRect, 1));
            }
        }

        foreach (var line in Owner.GetAllInChildren<InfoLine>(includeInactive: false))
        {
            keep.AddRange(line.Chips.Select(chip => (chip.ScreenRect, Words)));
        }

        return new TooltipSurroundings((DialogWindow ?? (RectTransform)Transform).ScreenRect, keep);
    }

    public RectTransform? GetInfoContainerMaskTransform(BuildingProperty property) => _statsContainer.GetInfoContainerMaskTransform(property);

    public void SetMoveButtonInteractable(bool interactable) => _moveButton.Interactable = interactable;

    public void SetWarehouseButtonAvailable(bool available) => _warehouseButton.Interactable = available;

    /// <summary>Whether painting is offered follows the building kind alone.</summary>
    public void SetDyeButtonAvailable(bool available)
    {
    }

    protected override void OnFocusChanged()
    {
        base.OnFocusChanged();
        _statsContainer.SetTooltipsAbovePopups(IsInFocus);
    }

    protected override void Closed()
    {
        _islandsManager.IslandGroupChangedEvent -= OnIslandGroupChanged;
        _currencyConversionBuilding?.CurrencyConversion.StateChangedEvent -= OnCurrencyConversionStateChanged;
        _statsContainer.Hide();
        _currencyExchangeContainer.Hide();
        _eventBanner.Hide();
        foreach (var held in HeldEvents())
        {
            held.StateChangedEvent -= OnHeldEventStateChanged;
        }

        _currencyConversionBuilding = null;
        (_buildingSaleEvent, _upgradeSaleEvent, _multipliedXPEvent, _currencyConversionEvent) = (null, null, null, null);
        Building = null;
        _isBusy = false;
        base.Closed();
    }

    protected override void OnDestroy()
    {
        _islandsManager?.IslandGroupChangedEvent -= OnIslandGroupChanged;
        base.OnDestroy();
    }

    private string BaseKey => Building?.BuildingProperties.BaseKey ?? _buildingProperties?.BaseKey ?? "N/A";

    private void ClearBusy() => _isBusy = false;

    private void CloseSelf()
    {
        if (Request is { } request)
        {
            PopupManager.ClosePopup(request);
        }
    }

    private void OnIslandGroupChanged(IslandGroup? islandGroup)
    {
        foreach (var button in _actionContainer.UpgradeButtons)
        {
            button.Interactable = islandGroup is not null;
        }
    }

    private void OnCurrencyConversionStateChanged(CurrencyConversionState oldState, CurrencyConversionState newState)
    {
        if (newState == CurrencyConversionState.Converting)
        {
            UpdateContent();
        }
        else
        {
            CloseSelf();
        }
    }

    private void UpdateContent()
    {
        var properties = _buildingProperties!;
        if (Building is { } building)
        {
            var converting = _currencyConversionBuilding is { CurrencyConversion.State: not CurrencyConversionState.Idle };
            SetOwnedContent(building, showUpgrades: !converting);
            _currencyExchangeContainer.UpdateContent(_currencyConversionBuilding);
        }
        else
        {
            SetPreviewContent(properties);
        }

        _titleLabel.LocalizedString = properties.LocalizedName;
        _subtitleLabel.LocalizedString = RaritySpriteAssetCollection.Of(properties.BuildingRarity).LocalizedName;
        UpdateEventContent();
        FitWidth();
    }

    // The window is wide only for the upgrade buttons and the exchange offers; without them a preview's few stats would stretch
    // across an empty frame, and a park's one or two lines need no more than the width of the buttons under the picture.
    private void FitWidth()
    {
        var actions = _actionContainer.HasContent;
        _actionContainer.Owner.SetActive(actions);
        SetDialogWidth(
            actions || _currencyExchangeContainer.Owner.ActiveSelf ? WideWidth
            : _statsContainer.ShownLineCount <= FewLines ? CompactWidth
            : NarrowWidth);
        CentreStats();
    }

    // Stats without column headers or exchange offers (a landmark's, a park's, a preview's) are fewer than the picture is tall:
    // they stand level with the middle of the framed picture, not of the picture with its size and rarity, which would leave a
    // band above them and none under. Headers or offers fill the column as they are.
    private void CentreStats()
    {
        var few = !_statsContainer.HasColumnHeaders && !_currencyExchangeContainer.Owner.ActiveSelf;
        _statsColumn.Get<LayoutGroup>()!.Padding = new Padding(0, 0, 0, few ? BelowPicture : 0);
    }

    // While a conversion runs or waits to be collected, the stats show no gains and nothing can be upgraded.
    private void SetOwnedContent(Building building, bool showUpgrades)
    {
        _moveButtonRoot.SetActive(true);
        _warehouseButtonRoot.SetActive(true);

        // Only a kind with colourable areas is offered painting: for any other the dye bar would hold no channel to pick.
        _dyeButtonRoot.SetActive(building.BuildingProperties.IsDyeable);
        _moveButton.Interactable = building.BuildingProperties.Movable;
        _warehouseButton.Interactable = building.CanMoveToWarehouse;
        _demolishButton.Interactable = building.CanDemolish;
        _statsContainer.ShowBuildingContent(building, showUpgrades);

        // A busy building can merge no more than it can upgrade, and the merge offer must not linger from the template or from the
        // building shown before.
        _actionContainer.ShowBuildingContent(building, _upgradeSaleEvent, showUpgrades && (building.CanUpgrade || building.IsAtMergeLevel));
    }

    private void SetPreviewContent(BuildingProperties properties)
    {
        _moveButtonRoot.SetActive(false);
        _warehouseButtonRoot.SetActive(false);
        _currencyExchangeContainer.Hide();
        _statsContainer.ShowPreviewContent(properties);
        _actionContainer.ShowPreviewContent();
    }

    private IEnumerable<EventBase> HeldEvents() =>
        new EventBase?[] { _buildingSaleEvent, _upgradeSaleEvent, _multipliedXPEvent, _currencyConversionEvent }.OfType<EventBase>();

    // An event that ends while the popup is open leaves its banner and badges, which would otherwise stand at zero.
    private void OnHeldEventStateChanged(EventBase changed) => UpdateEventContent();

    private void UpdateEventContent()
    {
        var preview = Building is null;
        var conversionIdle = _currencyConversionBuilding is null or { CurrencyConversion.State: CurrencyConversionState.Idle };
        EventBase?[] entries =
        [
            IsRunning(_buildingSaleEvent) && preview ? _buildingSaleEvent : null,
            IsRunning(_upgradeSaleEvent) && !preview ? _upgradeSaleEvent : null,
            IsRunning(_multipliedXPEvent) && (preview || conversionIdle) ? _multipliedXPEvent : null,
            IsRunning(_currencyConversionEvent) && !preview ? _currencyConversionEvent : null,
        ];

        var extraXP = entries[2] is not null;
        foreach (var badge in _extraXPBadges)
        {
            badge.SetActive(extraXP);
        }

        if (_multipliedXPEvent is { } multiplied && IsRunning(multiplied))
        {
            foreach (var text in _extraXPBadgeTexts)
            {
                text.LocalizedString = EventUtils.GetMultiplierText(multiplied.Specs.Multiplier, 1);
            }
        }

        if (entries.All(entry => entry is null))
        {
            _eventBanner.Hide();
            return;
        }

        // The event that ends first is the one to tell about; the earlier entry wins a tie.
        var soonest = entries.MinBy(entry => entry?.EventProcess?.RemainingTimeSeconds ?? double.MaxValue);
        if (soonest is not null)
        {
            _eventBanner.Show(soonest);
        }
        else
        {
            _eventBanner.Hide();
        }
    }

    private static bool IsRunning(EventBase? liveEvent) => liveEvent is { State: EventState.Active };
}
