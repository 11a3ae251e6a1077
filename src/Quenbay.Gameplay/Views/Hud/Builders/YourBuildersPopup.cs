/*
 * Shows the permanent and the temporary builders in two rows and keeps them current while the
 * popup is open. Initialize gives both rows the crane manager; Open subscribes to its two count
 * events, asks for an unlimited frame rate and fills the rows. Closed and OnDestroy both call
 * Release, which ends the subscriptions and the frame rate request.
 */
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>Lists the permanent and the temporary builders, each row ending in an offer for one more.</summary>
public sealed class YourBuildersPopup : Popup
{
    private YourBuildersPopupPermanentBuildersContainerView _permanentBuilders = null!;
    private YourBuildersPopupTemporaryBuildersContainerView _temporaryBuilders = null!;
    private CraneManager _craneManager = null!;

    public override string AnalyticsScreenName => ScreenView.YourBuilders;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _craneManager = model.Game!.CraneManager;
        _permanentBuilders.Initialize(_craneManager);
        _temporaryBuilders.Initialize(_craneManager);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.YourBuildersPopup);
        _craneManager.CraneCountChangedEvent += OnCraneCountChanged;
        _craneManager.TempCraneCountChangedEvent += OnCraneCountChanged;
        UpdateItems();
    }

    protected override Widget Build() =>
        Dialog("your_builders", Column(Embed(out _permanentBuilders), Embed(out _temporaryBuilders)), width: 1440);

    protected override void Closed()
    {
        // Returns the items of the row to their pool, so that a closed popup keeps none on show.
        _permanentBuilders.Deinitialize();
        _temporaryBuilders.Deinitialize();
        Release();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        // Covers a popup that is destroyed without having been closed, whose handlers the crane
        // manager would otherwise keep.
        Release();
        base.OnDestroy();
    }

    /// <summary>
    /// Serves both events. The count is ignored because the rows read their numbers from the crane
    /// manager.
    /// </summary>
    private void OnCraneCountChanged(int count) => UpdateItems();

    private void UpdateItems()
    {
        _permanentBuilders.UpdateItems();
        _temporaryBuilders.UpdateItems();
    }

    private void Release()
    {
        // The manager is null if the popup is destroyed before Initialize. Removing a handler that
        // is not subscribed does nothing.
        _craneManager?.CraneCountChangedEvent -= OnCraneCountChanged;
        _craneManager?.TempCraneCountChangedEvent -= OnCraneCountChanged;
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.YourBuildersPopup);
    }
}
