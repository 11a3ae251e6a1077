/*
 * Lays out cards as album pages of eight and moves the list to a given card. SetServices has to
 * run first, since the stored services are handed to each page view as it is set up; Initialize
 * then cuts the cards into page elements for the base list. The scroll methods find the page that
 * holds a building or card, and GetNormalizedCardPosition turns page and card index into a scroll
 * position. The base list calls InitializeElementView and DeinitializeElementView for its views,
 * while the wheel goes to the PinchableView and zooms instead of scrolling.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Scroll.Grid;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>The pages of an album, two side by side, in a list that keeps views only for the pages in sight.</summary>
public sealed class BuildingCollectionRecyclerScrollRect()
    : RecyclerScrollRect<BuildingCollectionPageElement, BuildingCollectionPageView>(Ui.TemplateOf<BuildingCollectionPageView>(), Grid)
{
    public const int ItemsPerPage = 8;
    public const int PagesPerRow = 2;
    /// <summary>
    /// Used as the divisor that turns a card's index into its row: indices 0 to 3 lie in row 0 and
    /// 4 to 7 in row 1. A page of eight therefore has two rows of four.
    /// </summary>
    public const int ItemRowsPerPage = 4;

    private static readonly RecyclerGrid Grid = new()
    {
        ScrollDirection = ScrollDirection.Vertical,
        LayoutDirection = LayoutDirection.LeftToRight,
        Columns = PagesPerRow,
        Spacing = new Vector2(0, Spacing),
        Padding = new Padding(0, 0, 0, 0),
        ContentAlignment = Engine.UI.TextAnchor.UpperCenter,
    };

    /// <summary>
    /// Goes both into the grid and into GetNormalizedCardPosition, so that the computed position
    /// keeps step with the real gap between rows of pages.
    /// </summary>
    private const float Spacing = 120;

    private BuildingCardCollection _buildingCardCollection = null!;
    private BuildingWarehouseManager _buildingWarehouseManager = null!;
    private IslandsManager _islandsManager = null!;
    private PopupManager _popupManager = null!;
    private TutorialInputChecker _tutorialInputChecker = null!;
    private BuildingCollectionCardObjectPool _pool = null!;
    /// <summary>
    /// Null until SetServices has run; OnScroll then ignores the wheel.
    /// </summary>
    private PinchableView? _pinchableView;

    public void SetServices(
        BuildingCardCollection buildingCardCollection,
        BuildingWarehouseManager buildingWarehouseManager,
        IslandsManager islandsManager,
        PopupManager popupManager,
        TutorialInputChecker tutorialInputChecker,
        BuildingCollectionCardObjectPool pool,
        PinchableView pinchableView)
    {
        (_buildingCardCollection, _buildingWarehouseManager, _islandsManager, _popupManager, _pool, _pinchableView) =
            (buildingCardCollection, buildingWarehouseManager, islandsManager, popupManager, pool, pinchableView);
        _tutorialInputChecker = tutorialInputChecker;
    }

    public void Initialize(IReadOnlyList<BuildingCardCollectionCard> cards, AlbumAssets? albumAssets)
    {
        // Rounds up, so that a part-filled last page still counts: 17 cards give (17 + 7) / 8 = 3
        // pages, the last with one card, and no cards give no pages.
        var pageCount = (cards.Count + ItemsPerPage - 1) / ItemsPerPage;
        Initialize([.. Enumerable.Range(0, pageCount).Select(page => new BuildingCollectionPageElement(
            [.. cards.Skip(page * ItemsPerPage).Take(ItemsPerPage)], page, pageCount, albumAssets))]);
    }

    /// <summary>
    /// Brings the page that holds the building into view at once, then its card over the given time. A page already in sight is not
    /// jumped to: the list glides from where it stands straight to the card.
    /// </summary>
    public BuildingCollectionPageView? ScrollToElement(BuildingProperties building, float duration)
    {
        if (PageOf(building) is not { } page)
        {
            return null;
        }

        // Only a glide with time to run may start from where the list stands. With no duration, or
        // with the page out of sight, the list first jumps to the page.
        var view = duration > 0 && TryGetElementView(page, out var inSight)
            ? inSight
            : ScrollToElement(page, offsetWithPadding: false, offsetInViewport: Vector2.Zero);
        // PageOf has already found a match on this page, so First cannot fail here. If several
        // cards share the building, the first one is the target.
        var index = page.Cards.IndexOf(page.Cards.First(card => card.BuildingProperties == building)!);
        ScrollToNormalizedPositionOverTime(GetNormalizedCardPosition(page, index), duration);
        if (duration <= 0)
        {
            // With no time to glide, the position is also set directly rather than left to the
            // timed scroll.
            ScrollToNormalizedPosition(GetNormalizedCardPosition(page, index));
        }

        // The jump may have given no view, so the page is looked up once more after the list has
        // moved; the result can still be null.
        return view ?? (TryGetElementView(page, out var shown) ? shown : null);
    }

    /// <summary>Whether the page that holds the building shows, so that it has a view.</summary>
    public bool IsPageInSight(BuildingProperties building) => PageOf(building) is { } page && TryGetElementView(page, out _);

    /// <summary>
    /// Looks for the card itself, not its building. When no page holds it, or the list has no
    /// elements yet, nothing moves and the callback is not called, so a caller must not depend on
    /// it to go on.
    /// </summary>
    public void ScrollToCardOverTime(BuildingCardCollectionCard card, float duration, Action? callback)
    {
        if (Elements?.FirstOrDefault(page => page.Cards.Contains(card)) is { } page)
        {
            ScrollToNormalizedPositionOverTime(GetNormalizedCardPosition(page, page.Cards.IndexOf(card)), duration, callback);
        }
    }

    /// <summary>
    /// Gives null before the list has elements and for a building that is on no page. With
    /// duplicates the earliest page wins.
    /// </summary>
    private BuildingCollectionPageElement? PageOf(BuildingProperties building) =>
        Elements?.FirstOrDefault(page => page.Cards.Any(card => card.BuildingProperties == building));

    /// <summary>Where the list must stand to show a card: left or right page, and the card's row from the top.</summary>
    public Vector2 GetNormalizedCardPosition(BuildingCollectionPageElement page, int cardIndex)
    {
        // The heights of content, viewport and page are read below, and would be out of date if a
        // layout change were still pending.
        EnsureLayoutHasRebuilt();
        var pageRow = page.PageIndex / PagesPerRow;
        var x = Math.Clamp(page.PageIndex % PagesPerRow, 0, 1);
        var hidden = Content.Rect.Height - Viewport.Rect.Height;
        // Each row of cards is half a page high and each row of pages above adds a whole page and
        // a gap. Page 3, card 5: page row 1, card row 1, so fromTop is 1.5 page heights + 120.
        // With pages 800 high that is 1320, and with 2000 hidden y becomes 1 - 0.66 = 0.34.
        var fromTop = (page.Size.Y * ((cardIndex / ItemRowsPerPage) + (2 * pageRow)) * 0.5f) + (Spacing * pageRow);
        // The vertical position runs from 1 at the top to 0 at the bottom. Content no taller than
        // the viewport has nothing to scroll and stays at 1, which also avoids dividing by zero.
        var y = hidden > 0 ? Math.Clamp(1 - (fromTop / hidden), 0, 1) : 1;
        return new Vector2(x, y);
    }

    public void OnFocusChanged()
    {
        // Reaches just the pages that have a view; the others get their state from
        // InitializeElementView when they come into sight.
        foreach (var view in VisibleElementViews)
        {
            view.OnFocusChanged();
        }
    }

    public override void OnScroll(PointerEventData eventData) => _pinchableView?.OnWheel(eventData.ScrollDelta);

    protected override void InitializeElementView(BuildingCollectionPageView elementView, BuildingCollectionPageElement element) =>
        elementView.Initialize(
            element.Cards, _pool, _buildingCardCollection, _buildingWarehouseManager, _islandsManager, _popupManager, _tutorialInputChecker, element.PageIndex,
            element.TotalPages, element.AlbumAssets);

    protected override void DeinitializeElementView(BuildingCollectionPageView elementView) => elementView.Deinitialize();
}
