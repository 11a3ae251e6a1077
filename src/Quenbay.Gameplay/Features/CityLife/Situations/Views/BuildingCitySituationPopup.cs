using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.World.Input;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CityLife.Situations.Views;

/// <summary>
/// The popup in which the player fights a situation on buildings: the camera still moves, but of the island's icons only the
/// buckets answer; each burning building has an item, and a banner cheers when the last fire is out.
/// </summary>
public sealed partial class BuildingCitySituationPopup : Popup
{
    private readonly AllowOverlayTypeRequest _allowOverlayTypeRequest = new(AllowOverlayTypeSource.CitySituation, typeof(CitySituationGridTileIcon));
    private readonly InputDisableRequest _inputDisableRequest = new(InputDisableRequestSource.CitySituation, InputHandlerFlags.IslandInput | InputHandlerFlags.IslandOverlay);
    private readonly Template<BuildingCitySituationPopupBuildingSourceItem> _itemTemplate = TemplateOf<BuildingCitySituationPopupBuildingSourceItem>();
    private readonly List<BuildingCitySituationPopupBuildingSourceItem> _buildingSourceItems = [];
    private SceneObject _completionBanner = null!;
    private Tweener _completionTweener = null!;
    private Image[] _completionBannerImages = [];
    private VorrText _completionBannerText = null!;
    private TextWaveAnimation _completionBannerTextWaveAnimation = null!;
    private RectTransform _itemContainer = null!;
    private DelayedActionView _timer = null!;
    private SceneObject _timeLeft = null!;
    private IslandsManagerView? _islandsManagerView;
    private InputDisableRequestHandler? _inputDisableRequestHandler;
    private IslandGroupView? _islandGroupView;
    private BaseBuildingCitySituation? _citySituation;

    public override string AnalyticsScreenName => ScreenView.BuildingCitySituation;

    public IReadOnlyList<BuildingCitySituationPopupBuildingSourceItem> BuildingSourceItems => _buildingSourceItems;

    public bool IsCompletionBannerShown => _completionBanner.ActiveSelf;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        (_islandsManagerView, _inputDisableRequestHandler) = (viewModel.IslandsManagerView, viewModel.InputDisableRequestHandler);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _citySituation = ((BuildingCitySituationPopupRequest)request).CitySituation;
        _citySituation.CompletedEvent += OnCitySituationCompleted;
        _citySituation.StateChangedEvent += OnCitySituationStateChanged;
        _islandGroupView = _islandsManagerView?.CurrentIslandGroupView;
        _islandGroupView?.OverlayManager.AddRequest(_allowOverlayTypeRequest);
        _inputDisableRequestHandler?.RequestDisableInput(_inputDisableRequest);
        HideCompletionBanner();

        // The fires must be seen and reached: they are not put back on close, as the player chose them before.
        IsometricGridView.TilesHidden = false;
        BuildingView.ToggleLevelIcons(false);
        CurrencyConversionView.TogglePedestalIcons(false);

        _timer.Show(_citySituation.ActiveDurationProcess);
        _timeLeft.SetActive(_citySituation.IsActive);
        foreach (var progressor in _citySituation.BuildingSources)
        {
            var item = _itemTemplate.Instantiate(_itemContainer);
            item.Initialize(progressor, _citySituation.Type, _islandGroupView);
            _buildingSourceItems.Add(item);
        }
    }

    protected override void Closed()
    {
        _buildingSourceItems.ForEach(item => item.Owner.Destroy());
        _buildingSourceItems.Clear();
        _citySituation?.CompletedEvent -= OnCitySituationCompleted;
        _citySituation?.StateChangedEvent -= OnCitySituationStateChanged;
        _citySituation = null;
        _islandGroupView?.OverlayManager.RemoveRequest(_allowOverlayTypeRequest);
        _islandGroupView = null;
        _inputDisableRequestHandler?.RequestEnableInput(_inputDisableRequest);
        HideCompletionBanner();
        _completionBannerTextWaveAnimation.Stop();
        _timer.Hide();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        _inputDisableRequestHandler?.RequestEnableInput(_inputDisableRequest);
        _inputDisableRequestHandler = null;
        if (_islandGroupView.IsAlive() && _islandGroupView.OverlayManager.IsAlive())
        {
            _islandGroupView.OverlayManager.RemoveRequest(_allowOverlayTypeRequest);
        }

        _islandGroupView = null;
        _citySituation?.CompletedEvent -= OnCitySituationCompleted;
        _citySituation?.StateChangedEvent -= OnCitySituationStateChanged;
        _citySituation = null;
        base.OnDestroy();
    }

    private void HideCompletionBanner()
    {
        _completionBanner.SetActive(false);
        _completionTweener.StopAndReset();
    }

    // A fight that ends unwon while another popup covers this one gets no last chance: its fires are gone, and the popup would
    // wait underneath with no buckets and a spent timer. A won fight stays for its banner. The player's own close, which ends
    // a last chance, has already taken the popup from the open ones: closing it again from inside that close would snap it
    // shut and tell everyone of one close twice.
    private void OnCitySituationStateChanged(BaseCitySituation citySituation)
    {
        if (citySituation == _citySituation && !citySituation.IsActive && !IsCompletionBannerShown && Request is { } request && !IsClosing
            && PopupManager.OpenedPopupRequests.Contains(request))
        {
            PopupManager.ClosePopup(request, instant: true);
        }
    }

    private void OnCitySituationCompleted(BaseCitySituation citySituation)
    {
        if (citySituation != _citySituation || CitySituationAssetCollection.GetAsset(citySituation.Type) is not { } settings)
        {
            return;
        }

        _completionBanner.SetActive(true);
        _completionTweener.PlayFromStart();
        var icon = Engine.Rendering.SpriteLibrary.Get($"icons/{settings.ProgressIcon}");
        foreach (var image in _completionBannerImages)
        {
            image.Sprite = icon;
        }

        _completionBannerText.LocalizedString = Localization.Key(settings.CompletionHeaderLocalizationKey);
        _completionBannerTextWaveAnimation.Play();
        _timeLeft.SetActive(false);
    }
}
