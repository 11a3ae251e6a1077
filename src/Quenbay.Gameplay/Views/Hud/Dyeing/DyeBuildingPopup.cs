/*
 * Lets the player try paints on one building and pay for them on confirming. Initialize runs once
 * after the widgets are built; each Open then copies the building's colours into _dyeData and
 * makes the building's view draw from that copy. Palette picks change only the copy, for the
 * channel selected last. Confirming works out the cost, sends the player through the missing-paint
 * popup if needed, spends, and then copies the preview into the building. Closed points the view
 * back at the building's own colours, which drops whatever was not confirmed.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.Views.Hud.Dyeing;

/// <summary>
/// Recolours one building: a button per colourable area and a palette of paints, previewed on the island at once. Only
/// confirming keeps the colours, and it charges one bucket of each paint that the building model counts as changed.
/// </summary>
public sealed partial class DyeBuildingPopup : Popup
{
    private const float CameraZoom = 350;
    private const float CameraYOffset = -65;
    private const float CameraSeconds = 0.6f;

    /// <summary>
    /// The same instance is used to disable and to enable island input, so that the release matches
    /// the request.
    /// </summary>
    private readonly InputDisableRequest _inputDisableRequest = new(InputDisableRequestSource.DyeBuildingPopup, InputHandlerFlags.Island);

    private readonly BuildingDyeData _dyeData;
    private DyeChannelButton[] _dyeChannelButtons = [];
    private DyePropertiesRecyclerLayout _selectDyeView = null!;
    private SceneObject _dyesContainer = null!;
    private DyeBuildingButtonController _buttonController = null!;
    private SceneObject _confettiParticles = null!;
    private IslandsManagerView _islandsManagerView = null!;
    private InputDisableRequestHandler? _inputDisableRequestHandler;
    private GameState _gameState = null!;
    private Building? _building;
    private BuildingView? _buildingView;
    private DyeChannelButton _selectedDyeChannel = null!;

    // The preview's copy is never saved.
    public DyeBuildingPopup() => _dyeData = new BuildingDyeData(new StorageDictionary(), null);

    public event Action<DyeChannelButton>? DyeChannelClickedEvent;

    public event Action<DyeProperties?>? DyeSelectedEvent;

    public override string AnalyticsScreenName => ScreenView.DyeBuilding;

    public RectTransform? PaintShopButtonRectTransform => GetButton(DyeBuildingPopupButtonId.PaintShop)?.RectTransform;

    public RectTransform? ConfrimButtonRectTransform => GetButton(DyeBuildingPopupButtonId.Confirm)?.RectTransform;

    public IReadOnlyList<DyeChannelButton> DyeChannelButtons => _dyeChannelButtons;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        var game = model.Game!;
        (_gameState, _islandsManagerView, _inputDisableRequestHandler) = (game.GameState, viewModel.IslandsManagerView, viewModel.InputDisableRequestHandler);
        _selectDyeView.Initialize(_gameState, game.Properties.DyePropertiesList);
        foreach (var button in _dyeChannelButtons)
        {
            button.Initialize(OnDyeChannelClicked);
        }

        // OnDyeChannelClicked deselects the previous channel without a null check, so one has to
        // be set before the first opening.
        _selectedDyeChannel = _dyeChannelButtons[0];
        _selectDyeView.OnDyeSelectedEvent += OnDyeSelected;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _inputDisableRequestHandler?.RequestDisableInput(_inputDisableRequest);
        IsometricGridView.TilesHidden = false;
        // Has to precede the channel loop: it turns all registered buttons on, including channel
        // buttons that the loop then hides.
        _buttonController.Initialize();
        _selectDyeView.UpdateElements();

        var building = _building = ((DyeBuildingPopupRequest)request).Building;
        var groupView = _islandsManagerView.CurrentIslandGroupView;
        // The view may be missing, or of another type; the popup then works without a preview,
        // which is why later uses check for null.
        _buildingView = groupView.GetGridObjectView(building) as BuildingView;
        _dyeData.CopyFrom(building);
        _buildingView?.SetDyeData(_dyeData);
        _dyesContainer.SetActive(building.CanBeDyed());
        _gameState.BalanceChangedEvent += OnBalanceChanged;

        var properties = building.BuildingProperties;
        for (var index = 0; index < _dyeChannelButtons.Length; index++)
        {
            var button = _dyeChannelButtons[index];
            var channel = button.DyeChannel;
            // With two dyeable channels, indexes 0 and 1 are shown and set up, and index 2 is
            // hidden and skipped.
            button.Owner.SetActive(index < properties.DyeableChannelsCount);
            if (index >= properties.DyeableChannelsCount)
            {
                continue;
            }

            button.SetUnlockedState(
                properties.IsDyeChannelUnlocked(channel, building.CurrentLevel), properties.GetDyeChannelUnlockLevel(channel), properties.BuildingRarity);
            var shown = _dyeData.GetDyeProperties(channel, properties);
            button.SetDyeData(shown, ShouldShowBadge(shown, channel));
            button.SetSelected(false);
        }

        // Starts on the first channel whatever was selected last time. This also raises
        // DyeChannelClickedEvent, so subscribers hear of a channel at each opening without a real
        // click.
        OnDyeChannelClicked(_dyeChannelButtons[0]);
        if (_buildingView is not null)
        {
            groupView.CameraOperatorView.ScrollAndZoom(_buildingView.Owner, CameraZoom, CameraYOffset, CameraSeconds);
        }
    }

    public void OnConfirmClicked()
    {
        if (_building is not { } building)
        {
            return;
        }

        var changed = _dyeData.GetChangedDyes(building.DyeData, building);
        var cost = new Currencies();
        foreach (var dye in changed)
        {
            // Buckets add up per paint: two areas changed to the same paint cost 2 of it, and a
            // third in another paint costs 1 of that.
            cost.SetValue(dye.BaseKey, cost.GetValue(dye.BaseKey) + 1);
        }

        var missing = _gameState.Balance.MissingCurrencies(cost);
        if (missing.IsEmpty())
        {
            Apply(changed, cost);
            return;
        }

        // A paint short by two buckets is listed twice, so that each missing bucket gets its own row.
        var missingPaints = new List<DyeProperties>();
        foreach (var shortfall in missing)
        {
            // The cost was built from the changed paints alone, so each missing key has a match in
            // that list. With 2 needed and none owned, the paint is added twice.
            var dye = changed.Find(candidate => candidate.BaseKey == shortfall.Name)!;
            missingPaints.AddRange(Enumerable.Repeat(dye, (int)shortfall.Value));
        }

        // The callback holds the full cost worked out above, not just the shortfall, since the
        // missing buckets are to be spent together with the owned ones.
        PopupManager.RequestInActiveSequence(new MissingPaintPopupRequest(missingPaints, cost, () => Apply(changed, cost)));
    }

    public void OnResetColorsClicked()
    {
        if (_building is null)
        {
            return;
        }

        // Goes back to the colours the building holds now, which need not be its default ones.
        // Colours set through SetColorOnChannel are in the building already and so survive a
        // reset.
        _dyeData.CopyFrom(_building);
        foreach (var button in _dyeChannelButtons)
        {
            var shown = _dyeData.GetDyeProperties(button.DyeChannel, _building.BuildingProperties);
            button.SetDyeData(shown, ShouldShowBadge(_dyeData.GetDyeProperties(button.DyeChannel), button.DyeChannel));
        }

        _selectDyeView.SetSelectedDye(_dyeData.GetDyeProperties(_selectedDyeChannel.DyeChannel), scrollToDye: true);
    }

    public void OnPaintShopButtonClicked()
    {
        PopupManager.RequestInActiveSequence(new ShopPopupRequest(ShopMenuTabs.CardPacks));
    }

    public void OnDyeChannelClicked(DyeChannelButton button)
    {
        // Deselecting comes before selecting, so that a click on the channel already selected
        // leaves it selected.
        _selectedDyeChannel.SetSelected(false);
        _selectedDyeChannel = button;
        button.SetSelected(true);
        _selectDyeView.SetSelectedDye(_dyeData.GetDyeProperties(button.DyeChannel), scrollToDye: true);
        DyeChannelClickedEvent?.Invoke(button);
    }

    public VorrButton? GetButton(DyeBuildingPopupButtonId id) => _buttonController.GetButton(id);

    /// <summary>Colours a channel of the preview and of the building itself at once.</summary>
    public void SetColorOnChannel(DyeChannel channel, DyeProperties? dye)
    {
        // Unlike a pick in the palette, this charges nothing and leaves the channel button as it
        // is. The whole preview is copied, so picks pending on other channels reach the building
        // too.
        _dyeData.SetDyeProperties(channel, dye);
        _building?.DyeData.CopyFrom(_dyeData);
    }

    public DyeProperties? GetCurrentDyePropertiesFromChannel(DyeChannel channel) => _dyeData.GetDyeProperties(channel);

    public DyeProperties? GetDefaultDyePropertiesFromChannel(DyeChannel channel) => _building?.BuildingProperties.GetDyeProperties(channel);

    public void ToggleDyeScrolling(bool active) => _selectDyeView.ToggleScrolling(active);

    public void ToggleDyeInteractablity(bool interactable) => _selectDyeView.ToggleInteractability(interactable);

    public void ScrollToPaintBucketOverTime(DyeProperties? dye, float duration, bool startAtZero, Action<PaintBucketItemView?>? callback) =>
        _selectDyeView.ScrollToElementOverTime(dye, duration, startAtZero, callback);

    public void ActivateConfetti(bool active) => _confettiParticles.SetActive(active);

    public bool TryGetDyeLocationInScrollRect(DyeProperties? dye, out float location) => _selectDyeView.TryGetDyeVisibleLocation(dye, out location);

    protected override void Closed()
    {
        if (_building is not null)
        {
            // The view has been drawing from the preview. It gets the building's own data back
            // before _building is cleared; after a confirm that data already holds the new
            // colours.
            _buildingView?.SetDyeData(_building.DyeData);
        }

        _inputDisableRequestHandler?.RequestEnableInput(_inputDisableRequest);
        _gameState.BalanceChangedEvent -= OnBalanceChanged;
        _dyesContainer.SetActive(true);
        (_building, _buildingView) = (null, null);
        base.Closed();
    }

    protected override void OnDestroy()
    {
        _selectDyeView.OnDyeSelectedEvent -= OnDyeSelected;
        // Releases the input if the popup is destroyed while still open; otherwise the island
        // would stay blocked.
        _inputDisableRequestHandler?.RequestEnableInput(_inputDisableRequest);
        base.OnDestroy();
    }

    private void OnDyeSelected(DyeProperties? dye)
    {
        if (_building is null)
        {
            return;
        }

        var channel = _selectedDyeChannel.DyeChannel;
        _dyeData.SetDyeProperties(channel, dye);
        // Read back from the preview, so that the button and the palette show what it really
        // holds. If that is null, the button shows the building's default paint and gets no badge.
        var chosen = _dyeData.GetDyeProperties(channel);
        _selectedDyeChannel.SetDyeData(chosen ?? _building.BuildingProperties.GetDyeProperties(channel), ShouldShowBadge(chosen, channel));
        _selectDyeView.SetSelectedDye(chosen, scrollToDye: false);
        DyeSelectedEvent?.Invoke(dye);
    }

    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData flyingCurrenciesData) =>
        _selectedDyeChannel.UpdateBadge(ShouldShowBadge(_dyeData.GetDyeProperties(_selectedDyeChannel.DyeChannel), _selectedDyeChannel.DyeChannel));

    // A badge asks for paint that the player has none of and that would change the building.
    private bool ShouldShowBadge(DyeProperties? dye, DyeChannel channel) =>
        _building is { } building
        && building.BuildingProperties.IsDyeChannelUnlocked(channel, building.CurrentLevel)
        && dye is not null
        && _gameState.GetBalance(dye.BaseKey) <= 0
        && dye != building.DyeData.GetDyeProperties(channel, building.BuildingProperties);

    /// <summary>
    /// The colours are kept in the callback and not here, because the spending can fail.
    /// </summary>
    private void Apply(List<DyeProperties> changed, Currencies cost) =>
        _gameState.SpendCurrencies(cost, CurrenciesSpentReason.BuildingCustomization, (success, _, _) => OnApplied(success, changed));

    private void OnApplied(bool success, List<DyeProperties> changed)
    {
        // After a failed payment the popup stays open with its preview untouched, so the player
        // can confirm again.
        if (!success || _building is null)
        {
            return;
        }

        // Closing comes last, because Closed clears the building and its view and redraws from the
        // building's data, which must hold the new colours by then.
        _buildingView?.ShowPaintPlings(changed);
        _building.DyeData.CopyFrom(_dyeData);
        OnCloseClicked();
    }
}
