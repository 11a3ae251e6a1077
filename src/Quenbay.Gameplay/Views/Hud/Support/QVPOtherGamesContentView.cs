/*
 * Lists cross-promotion banners in a scrolling tab of the menu and counts a view for banners the
 * player can see whole. Open rebuilds the list from the CrossPromo taken in Initialize, and Close
 * destroys it again. Scrolling, filling the list and Opened all lead to the same visibility check,
 * which does nothing until the popup reports that it is open. While the tab is open it also holds
 * a request for an unlimited frame rate, which Close or OnDestroy gives back.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Support;

/// <summary>The maker's other games as banners; while none can be fetched, a word that they will show here.</summary>
public sealed class QVPOtherGamesContentView : QVPMenuContentView
{
    private RectTransform _scrollRectTransform = null!;
    private DynamicScrollRect _scrollRect = null!;
    private SceneObject _emptyState = null!;
    private RectTransform _viewport = null!;
    /// <summary>
    /// Null leaves the list empty, so the empty state shows instead.
    /// </summary>
    private CrossPromo? _crossPromo;
    /// <summary>
    /// True between a push and its pop, so that repeated Open calls push once and Close followed by
    /// OnDestroy pops once.
    /// </summary>
    private bool _holdsFrameRate;

    public override QVPMenuTab Tab => QVPMenuTab.OtherGames;

    public override ILocalizedString HeaderText => Localization.Key("our_other_games");

    public override Widget Build() =>
        Stack(
            Scroller(_scrollRect = new DynamicScrollRect(), Column().Align(TextAnchor.UpperCenter).Gap(Space.Large).Ref(out _scrollRectTransform), vertical: true)
                .Stretch().Ref(out _viewport),
            Inset(Icon("game", 220), Heading("other_games_none_title"), Paragraph("other_games_none").Width(1100))
                .Gap(Space.Medium).Align(TextAnchor.MiddleCenter).Stretch().Ref(out _emptyState))
        .Fill().FillHeight().Hidden();

    public override void Initialize(QVPMenuPopup popup, Model model)
    {
        base.Initialize(popup, model);
        _crossPromo = model.Dozurod.GameServer.CrossPromo;
        _scrollRect.ValueChanged += OnScrolled;
    }

    public override void Open()
    {
        base.Open();
        PopulateGrid();
        if (!_holdsFrameRate)
        {
            _holdsFrameRate = true;
            FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.OtherGamesPopup);
        }
    }

    /// <summary>
    /// If the tab was filled while the menu was still growing in, the check made by PopulateGrid
    /// returned early, so it is made again here.
    /// </summary>
    public override void Opened() => AddViewsWhenFullyVisible();

    public override void Close()
    {
        PopFrameRate();
        DestroyItems();
        base.Close();
    }

    protected override void OnDestroy()
    {
        _scrollRect.ValueChanged -= OnScrolled;
        PopFrameRate();
    }

    private void OnScrolled(Vector2 position) => AddViewsWhenFullyVisible();

    /// <summary>
    /// Ends with the visibility check, because banners that fit without scrolling would otherwise
    /// wait for a scroll before counting.
    /// </summary>
    private void PopulateGrid()
    {
        DestroyItems();

        foreach (var banner in _crossPromo?.Banners ?? [])
        {
            if (banner.IsValid)
            {
                TemplateOf<OtherGameItem>().Instantiate(_scrollRectTransform).Initialize(banner);
            }
            else
            {
                // An invalid banner gets no item to take it over, so it is released here.
                banner.Release();
            }
        }

        // Judged by the items made, not by the banners received: three banners that are all
        // invalid still show the empty state.
        _emptyState.SetActive(_scrollRectTransform.ChildCount == 0);
        _scrollRect.VerticalNormalizedPosition = 1;
        AddViewsWhenFullyVisible();
    }

    /// <summary>
    /// Each banner counts a view once it lies wholly inside the visible part of the list, and only once the menu has opened:
    /// while it grows in, what lies inside the list is not yet what the player sees.
    /// </summary>
    private void AddViewsWhenFullyVisible()
    {
        if (!Popup.IsOpened)
        {
            return;
        }

        // Banners just made have no place until the layout has run.
        if (!LayoutSystem.IsRebuilding)
        {
            LayoutSystem.ForceUpdate();
        }

        foreach (var child in _scrollRectTransform.Children)
        {
            child.Owner.Get<OtherGameItem>()?.AddViewWhenFullyVisible(_viewport);
        }
    }

    private void DestroyItems()
    {
        // Copied first, because destroying items can change the collection being walked.
        foreach (var child in _scrollRectTransform.Children.ToArray())
        {
            child.Owner.Destroy();
        }
    }

    private void PopFrameRate()
    {
        if (_holdsFrameRate)
        {
            _holdsFrameRate = false;
            FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.OtherGamesPopup);
        }
    }
}
