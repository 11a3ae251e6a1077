/*
 * Runs the support menu: it picks a tab on opening, shows that tab's page and keeps the header in
 * step. Tab changes arrive through TabChangedEvent and end in ToggleContent, which closes every
 * page before opening the chosen one. The pages get this popup in Initialize and call back into
 * it, to hand over gifts and to lock closing while a code is redeemed.
 */
using System.Globalization;
using Quenbay.Gameplay.Features.Shop.Gifts;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Views.Hud.Support;

/// <summary>The maker's corner of the game: newsletter, other games, help and gift codes, one tab each.</summary>
public sealed partial class QVPMenuPopup : Popup
{
    /// <summary>Tabs whose buttons are hidden for now; a request can still open them.</summary>
    public static readonly IReadOnlyList<QVPMenuTab> TemporarilyDisabledTabs = [QVPMenuTab.Gifts];

    private readonly List<QVPMenuContentView> _contentViews = [];
    private QVPMenuPopupTabController _tabController = null!;
    private VorrText _headerText = null!;
    /// <summary>
    /// Remembers the tab between openings of this popup and also supplies the analytics screen
    /// name.
    /// </summary>
    private QVPMenuTab _lastOpenedTab = QVPMenuTab.NewsLetter;
    private QVPMenuContentView? _activeContentView;

    public override string AnalyticsScreenName => string.Format(CultureInfo.InvariantCulture, ScreenView.QvpFormat, _lastOpenedTab);

    public QVPMenuContentView? ActiveContentView => _activeContentView;

    /// <summary>Where the contents hand the rewards of redeemed codes.</summary>
    public ServerGifts ServerGifts { get; private set; } = null!;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        ServerGifts = model.Game!.ServerGifts;
        _tabController.Initialize();
        _contentViews.ForEach(view => view.Initialize(this, model));
        foreach (var tab in TemporarilyDisabledTabs)
        {
            _tabController.ToggleVisibility(tab, false);
        }

        // Subscribed after the setup above, so a change raised during it would not open a page.
        _tabController.TabChangedEvent += OnTabChanged;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // A tab named in the request wins; otherwise the menu returns to the last one. With Faq
        // open last and no tab requested, Faq opens again.
        var tab = ((QVPMenuPopupRequest)request).TabToOpen ?? _lastOpenedTab;
        // If the tab is already selected there is no change to wait for, so the page is opened
        // directly. Otherwise SelectTab leads to ToggleContent through OnTabChanged.
        if (_tabController.SelectedTabId == tab)
        {
            ToggleContent(tab);
        }
        else
        {
            _tabController.SelectTab(tab);
        }
    }

    public void SetCloseInteractable(bool interactable) => CloseButton?.Interactable = interactable;

    // While a code is being redeemed the menu must stay, or the reward that the server grants would never be given.
    public override void OnBackButtonPressed()
    {
        // Only a close button that exists and is locked stops the back button; without a close
        // button the comparison holds and the press goes through.
        if (CloseButton?.Interactable != false)
        {
            base.OnBackButtonPressed();
        }
    }

    protected override void Opened()
    {
        base.Opened();
        _activeContentView?.Opened();
    }

    protected override void Closed()
    {
        // Hides the pages but keeps _lastOpenedTab, which the next Open falls back on.
        _contentViews.ForEach(view => view.Close());
        base.Closed();
    }

    protected override void OnDestroy()
    {
        _tabController.TabChangedEvent -= OnTabChanged;
        _contentViews.ForEach(view => view.Deinitialize());
        base.OnDestroy();
    }

    private void OnTabChanged(QVPMenuTab tab)
    {
        ToggleContent(tab);
        // ToggleContent has already updated _lastOpenedTab, so AnalyticsScreenName names the new
        // tab by now.
        if (IsOpen)
        {
            PushScreenView();
        }
    }

    private void ToggleContent(QVPMenuTab tab)
    {
        _activeContentView = null;
        _lastOpenedTab = tab;
        _contentViews.ForEach(view => view.Close());
        // If no page has this tab, all stay closed, the active view stays null and the header
        // keeps its former text.
        _activeContentView = _contentViews.Find(view => view.Tab == tab);
        if (_activeContentView is not null)
        {
            _activeContentView.Open();
            _headerText.LocalizedString = _activeContentView.HeaderText;
        }
    }
}
