/*
 * Runs the warehouse popup from opening to teardown. Initialize hands each page the warehouse
 * manager and then listens for tab changes; Open takes the frame rate and input requests and picks
 * a tab. Selecting a tab leads to OnTabChanged, which hides the pages and shows the matching one,
 * so a page reads the stored buildings when it is shown. Closed and OnDestroy both give the
 * requests back through one guarded method.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>The stored buildings, a tab for each kind, from which the player drags them back onto the island.</summary>
public sealed partial class BuildingWarehousePopup : Popup
{
    // The camera stays free, so that the player can look for a place while the warehouse is open.
    private readonly InputDisableRequest _inputDisableRequest =
        new(InputDisableRequestSource.BuildingWarehouse, InputHandlerFlags.IslandInput | InputHandlerFlags.IslandOverlay);

    /// <summary>
    /// Filled while the widgets are built, one page per kind, so building must come before
    /// Initialize walks the list.
    /// </summary>
    private readonly List<BuildingWarehousePopupContent> _contents = [];
    private BuildingWarehouseTabController _tabController = null!;
    private BuildingWarehouseManager _buildingWarehouseManager = null!;
    private InputDisableRequestHandler? _inputDisableRequestHandler;
    /// <summary>
    /// True between taking the two requests in Open and giving them back, so they are released once
    /// even when Closed is followed by OnDestroy.
    /// </summary>
    private bool _holdsRequests;

    public override string AnalyticsScreenName => ScreenView.BuildingWarehouse;

    public IReadOnlyList<BuildingWarehousePopupContent> Contents => _contents;

    public BuildingType? SelectedTab => _tabController.SelectedTabId;

    /// <summary>
    /// Needs a model with a running game, as the warehouse manager is read from it. The pages get
    /// their filters here, so this must run before Open shows one.
    /// </summary>
    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _buildingWarehouseManager = model.Game!.BuildingWarehouseManager;
        _inputDisableRequestHandler = viewModel.InputDisableRequestHandler;
        _tabController.Initialize();
        foreach (var content in _contents)
        {
            content.Initialize(_buildingWarehouseManager, PopupManager, viewModel.IslandsManagerView);
        }

        _tabController.TabChangedEvent += OnTabChanged;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.BuildingWarehousePopup);
        _inputDisableRequestHandler?.RequestDisableInput(_inputDisableRequest);
        _holdsRequests = true;

        // A tab named in the request wins, then the tab selected before, then Residential. A
        // request without a tab, made after Commercial was last selected, thus opens Commercial
        // again. The cast throws for another type of request.
        var tab = ((BuildingWarehousePopupRequest)request).Tab ?? _tabController.SelectedTabId ?? BuildingType.Residential;
        if (_tabController.SelectedTabId == tab)
        {
            // Selecting the selected tab raises nothing, yet the page must be rebuilt.
            OnTabChanged(tab);
        }
        else
        {
            _tabController.SelectTab(tab);
        }
    }

    public override void OnCloseClicked()
    {
        _buildingWarehouseManager.CloseWarehouse();
        base.OnCloseClicked();
    }

    protected override void Closed()
    {
        ReleaseRequests();
        _contents.ForEach(content => content.Hide());
        base.Closed();
    }

    protected override void OnDestroy()
    {
        ReleaseRequests();
        _tabController.TabChangedEvent -= OnTabChanged;
        base.OnDestroy();
    }

    private void OnTabChanged(BuildingType tab)
    {
        // Hiding comes first because Hide drops a page's filter subscription and Show adds one;
        // showing the open page again would otherwise subscribe it twice.
        _contents.ForEach(content => content.Hide());
        _contents.Find(content => content.BuildingType == tab)?.Show();
    }

    private void ReleaseRequests()
    {
        if (_holdsRequests)
        {
            // Cleared before the calls, so a second pass finds nothing to release. The pop and the
            // enable must name the same source and request object that Open used.
            _holdsRequests = false;
            FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.BuildingWarehousePopup);
            _inputDisableRequestHandler?.RequestEnableInput(_inputDisableRequest);
        }
    }
}
