/*
 * Plays the card album through a running city: winning cards, sticking them in, browsing and
 * zooming the pages, and building from a card. Cards reach the warehouse from an earned pack or
 * directly, then a popup request opens the album, which sticks the new ones in by itself while
 * IsAnimatingStickers is true. The tests therefore wait for that flag to drop before they use a
 * card, unless the sticking run itself is under test. Sticker states, warehouse counts and the
 * popup manager's requests show the outcome.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Pages;
using Quenbay.Gameplay.Features.CardPacks.Views.Shelf;
using Quenbay.Gameplay.Features.CardPacks.Views.Stickers;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class AlbumTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each test case, so each one gets its own game, already
    /// in the city, and disposes of it afterwards.
    /// </summary>
    private readonly GameHarness _game = new();

    public AlbumTests()
    {
        _game.EnterCity();
        _game.Settle();
    }

    public void Dispose() => _game.Dispose();

    private BuildingCardCollection Collection => _game.Game.BuildingCardCollection;

    private BuildingCardCollectionAlbumProperties FirstAlbum => _game.Game.Properties.AllBuildingCardCollectionEpisodeProperties[0].AlbumProperties[0];

    // The album is the heaviest window to build: it is built with the city, with the card views that its pages share, so that
    // its first opening makes none and only fills them in.
    [Fact]
    public void The_album_is_built_with_the_city_and_its_first_pages_take_the_card_views_made_with_it()
    {
        // The popup is inactive until it is requested, so it can be found at this point only with
        // includeInactive.
        var popup = Scenes.Find<BuildingCollectionPopup>(includeInactive: true);
        Assert.NotNull(popup);
        Assert.False(popup.IsOpen);
        var made = Scenes.FindAll<BuildingCollectionCardView>(includeInactive: true);
        // The count is taken before the first opening and again after it: an unchanged 32 shows
        // that opening the album added no views.
        Assert.Equal(32, made.Count);

        _game.Show(new BuildingCollectionPopupRequest(FirstAlbum));

        Assert.Same(popup, _game.WaitFor<BuildingCollectionPopup>());
        var shown = Scenes.FindAll<BuildingCollectionCardView>();
        Assert.NotEmpty(shown);
        // Each view on show must be one of the instances made beforehand, which a matching count
        // alone would not prove.
        Assert.All(shown, view => Assert.Contains(view, made));
        Assert.Equal(32, Scenes.FindAll<BuildingCollectionCardView>(includeInactive: true).Count);
    }

    [Fact]
    public void Cards_won_from_a_pack_are_stuck_into_the_album_that_opens_after_it()
    {
        var won = _game.OneOfEachRarity(BuildingRarity.Common, BuildingRarity.Rare);
        _game.EarnPack(won);
        _game.WaitForEarnPopup();
        // Earning a pack does not yet give its cards: they stay Empty until the pack is opened.
        Assert.All(won, building => Assert.Equal(StickerState.Empty, Collection.GetStickerState(building)));

        _game.OpenEveryPack();
        var album = _game.WaitFor<BuildingCollectionPopup>();
        // No album was asked for by name; the won cards decide which one opens.
        Assert.Equal(FirstAlbum, album.ActiveAlbum);
        _game.RunUntil(() => !album.IsAnimatingStickers, 20);

        Assert.All(won, building => Assert.Equal(StickerState.Sticked, Collection.GetStickerState(building)));
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
    }

    // The pages run through the new cards on their own after a pack: a click meant for a card that has since slid under the pointer
    // must not build it, nor open anything else.
    [Fact]
    public void Clicks_on_the_pages_while_they_run_through_the_new_cards_do_nothing()
    {
        var won = _game.OneOfEachRarity(BuildingRarity.Common, BuildingRarity.Uncommon, BuildingRarity.Rare);
        foreach (var building in won)
        {
            _game.Game.BuildingWarehouseManager.AddBuilding(building, BuildingObtainSource.CardPack);
        }

        _game.Show(new BuildingCollectionPopupRequest(won));
        var album = _game.WaitFor<BuildingCollectionPopup>();
        _game.RunUntil(() => album.IsAnimatingStickers, 5);
        // The recording starts after the album has opened, so only popups caused by the clicks end
        // up in the list.
        var opened = new List<PopupRequest>();
        _game.Game.PopupManager.PopupOpenedEvent += opened.Add;

        var clicks = 0;
        // The cap of 40 clicks keeps the loop finite if the run never ends. Rounds with no card in
        // sight wait without counting as a click.
        while (album.IsAnimatingStickers && clicks < 40)
        {
            // The positions are read afresh in each round because the pages keep moving, and
            // points off the screen are left out as no pointer could reach them.
            var buttons = Scenes.FindAll<BuildingCollectionCardView>()
                .Where(card => card.Card is not null && card.Owner.ActiveInHierarchy)
                .Select(card => card.BuildButtonMask.ScreenRect.Center)
                .Where(point => point.X > 0 && point.Y > 0 && point.X < Screen.Width && point.Y < Screen.Height)
                .ToList();
            if (buttons.Count > 0)
            {
                // The remainder walks through the visible buttons in turn: with two in sight,
                // clicks 0, 1 and 2 go to buttons 0, 1 and 0.
                _game.Click(buttons[clicks % buttons.Count]);
                clicks++;
            }

            _game.Settle(0.1);
        }

        // If no click was ever made, the empty list below would prove nothing.
        Assert.True(clicks > 0, "No card was in sight while the pages ran");
        Assert.Empty(opened);
    }

    // A card view goes back to the shared pool when the album closes: a sticker cut off there must go with it, or it plays on
    // later over whichever card of another album that view shows next.
    [Fact]
    public void An_album_closed_while_a_card_is_being_stuck_leaves_no_sticker_behind_and_sticks_that_card_next_time()
    {
        var won = _game.OneOfEachRarity(BuildingRarity.Common, BuildingRarity.Uncommon, BuildingRarity.Rare);
        foreach (var building in won)
        {
            _game.Game.BuildingWarehouseManager.AddBuilding(building, BuildingObtainSource.CardPack);
        }

        var request = new BuildingCollectionPopupRequest(won);
        _game.Show(request);
        var album = _game.WaitFor<BuildingCollectionPopup>();
        // Stops at the first moment a sticker is playing, so that the close cuts it off midway.
        _game.RunUntil(() => Scenes.FindAll<StickerAnimationView>().Count > 0, 10);
        _game.Game.PopupManager.ClosePopup(request, instant: false);
        _game.Settle(3);

        // Inactive views are searched too, since a sticker merely hidden along with its card view
        // would still come back with it.
        Assert.Empty(Scenes.FindAll<StickerAnimationView>(includeInactive: true));
        // At least one card must still be Owned, or the run had finished before the close and
        // nothing was interrupted.
        Assert.Contains(won, building => Collection.GetStickerState(building) == StickerState.Owned);

        // This request names the album and not the won cards, so the album has to find the cards
        // still to stick from their state.
        _game.Show(new BuildingCollectionPopupRequest(FirstAlbum));
        _game.WaitFor<BuildingCollectionPopup>();
        // The variable from the first opening still serves, because the album popup is one
        // instance that is shown again.
        _game.RunUntil(() => !album.IsAnimatingStickers, 20);
        Assert.All(won, building => Assert.Equal(StickerState.Sticked, Collection.GetStickerState(building)));
        Assert.Empty(Scenes.FindAll<StickerAnimationView>(includeInactive: true));
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
    }

    /// <summary>
    /// Wins three cards of different rarity and opens the album on them, returning while they may
    /// still be being stuck. Raised collects the value of IsAnimatingStickers at each change event,
    /// so one undisturbed run reads true, false.
    /// </summary>
    private (BuildingCollectionPopup Album, List<bool> Raised, IReadOnlyList<BuildingProperties> Won) OpenAlbumWithNewCards()
    {
        var won = _game.OneOfEachRarity(BuildingRarity.Common, BuildingRarity.Uncommon, BuildingRarity.Rare);
        foreach (var building in won)
        {
            _game.Game.BuildingWarehouseManager.AddBuilding(building, BuildingObtainSource.CardPack);
        }

        var album = Scenes.Find<BuildingCollectionPopup>(includeInactive: true)!;
        var raised = new List<bool>();
        // The handler is attached before the request, or the event that marks the start of the run
        // could be missed.
        album.IsAnimatingChangedEvent += () => raised.Add(album.IsAnimatingStickers);
        _game.Show(new BuildingCollectionPopupRequest(won));
        _game.WaitFor<BuildingCollectionPopup>();
        return (album, raised, won);
    }

    // The building tutorial waits on this event for the new cards to be stuck before it points at one.
    [Fact]
    public void The_album_says_it_is_sticking_the_new_cards_as_it_starts_and_that_it_is_done_as_it_ends()
    {
        var (album, raised, won) = OpenAlbumWithNewCards();
        _game.RunUntil(() => !album.IsAnimatingStickers, 20);

        // One pair for the whole run, not one for each of the three cards.
        Assert.Equal([true, false], raised);
        Assert.All(won, building => Assert.Equal(StickerState.Sticked, Collection.GetStickerState(building)));
    }

    // A window that comes up over the album while it sticks the new cards leaves it sticking: only coming back to the album starts
    // the run over, from the cards still to stick.
    [Fact]
    public void A_window_opened_over_the_album_while_it_sticks_the_new_cards_does_not_start_the_run_over()
    {
        var (album, raised, won) = OpenAlbumWithNewCards();
        _game.RunUntil(() => Scenes.FindAll<StickerAnimationView>().Count > 0, 10);
        // The true from the start of the run is dropped, so that the list holds only what happens
        // from the moment the other window opens.
        raised.Clear();

        var over = new BuildingStickerPopupRequest(won[0]);
        _game.Game.PopupManager.RequestInActiveSequence(over);
        _game.WaitFor<BuildingStickerPopup>();
        _game.Settle(0.1);
        Assert.Empty(raised);

        _game.Game.PopupManager.ClosePopup(over, instant: false);
        // The pattern needs a last entry of false and does not match an empty list, so the wait
        // goes on until a run has ended after the other window closed.
        _game.RunUntil(() => raised is [.., false], 20);
        // The true comes from the run that starts over on the return to the album, and the false
        // from its end.
        Assert.Equal([true, false], raised);
        Assert.All(won, building => Assert.Equal(StickerState.Sticked, Collection.GetStickerState(building)));
    }

    // The pages hold still while the new cards are stuck: a drag that carried the page being stuck out of sight took the sticker
    // with its card view, and the album waited for it for ever, its cards and arrows dead.
    [Fact]
    public void Dragging_the_pages_while_the_new_cards_are_stuck_neither_moves_them_nor_stops_the_sticking()
    {
        var (album, raised, won) = OpenAlbumWithNewCards();
        var pages = Scenes.Find<BuildingCollectionRecyclerScrollRect>()!;
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        _game.RunUntil(() => Scenes.FindAll<StickerAnimationView>().Count > 0, 10);
        // Both values are taken while a sticker is playing, since they are to stay the same until
        // the run is over.
        var (before, scale) = (pages.NormalizedPosition, album.PinchableView.Scale);
        _game.Drag(centre, centre + new Vector2(0, 600), frames: 4);
        _game.Drag(centre, centre + new Vector2(0, 600), frames: 4);
        _game.Wheel(-3);
        Assert.Equal(before, pages.NormalizedPosition);
        Assert.Equal(scale, album.PinchableView.Scale);

        _game.RunUntil(() => !album.IsAnimatingStickers, 20);
        Assert.Equal([true, false], raised);
        Assert.All(won, building => Assert.Equal(StickerState.Sticked, Collection.GetStickerState(building)));

        // The same drag moves the pages once the sticking is done, which shows that it was held
        // back before and not simply too weak.
        _game.Drag(centre, centre + new Vector2(0, 600), frames: 4);
        Assert.NotEqual(before, pages.NormalizedPosition);
    }

    [Fact]
    public void A_won_card_is_built_from_the_album_which_makes_way_for_placing_it()
    {
        var won = _game.OneOfEachRarity(BuildingRarity.Common)[0];
        _game.Game.BuildingWarehouseManager.AddBuilding(won, BuildingObtainSource.CardPack);
        // Marked as stuck in advance, the card needs no sticker animation and is ready to build
        // from.
        Collection.MarkAsSticked(won);
        _game.Show(new BuildingCollectionPopupRequest([won]));
        var album = _game.WaitFor<BuildingCollectionPopup>();
        _game.RunUntil(() => !album.IsAnimatingStickers, 20);
        // The view is looked up only after scrolling to the card, because views are shared between
        // pages and show whichever cards are in use.
        var card = album.ScrollToCardView(won)!.GetCardView(won)!;
        _game.Settle();

        var opened = new List<PopupRequest>();
        _game.Game.PopupManager.PopupOpenedEvent += opened.Add;

        card.OnButtonClicked();
        _game.Settle();

        var confirm = Assert.Single(opened.OfType<BuildConfirmPopupRequest>());
        // The confirm popup carries the building request inside it, which ties the placement to
        // this very card.
        var placing = Assert.IsType<CollectionBuildingBuilderRequest>(confirm.BuildingBuilderRequest);
        Assert.Equal(won, placing.BuildingProperties);
        // The album's request must be gone altogether: a request still waiting would bring the
        // album back during the placement.
        Assert.False(_game.Game.PopupManager.IsPopupRequested<BuildingCollectionPopupRequest>());
    }

    // The shelf under the album counts again when it comes back to the front: the cards just stuck leave its count badge,
    // and stay in its progress. Stepping back from the first album goes round to the last album of the last island.
    [Fact]
    public void The_shelf_counts_again_after_the_album_over_it_has_stuck_the_new_cards_and_the_album_steps_round()
    {
        var cards = Collection.GetAlbumBuildings(FirstAlbum);
        // Only cards not yet won are picked, so that exactly two new ones stand behind the badge
        // text checked below.
        foreach (var card in cards.Where(card => card.StickerState == StickerState.Empty).Take(2))
        {
            _game.Game.BuildingWarehouseManager.AddBuilding(card.BuildingProperties, BuildingObtainSource.CardPack);
        }

        _game.Show(new AlbumsPopupRequest());
        var tile = _game.WaitFor<AlbumsPopup>().GetFirstAlbumView()!;
        // Taken after the two cards were won but before they are stuck: a card counts as collected
        // from the moment it is won, so sticking it must not raise this number.
        var collected = tile.CompletedCount;
        Assert.Equal("2", tile.Owner.GetInChildren<BadgeView>(includeInactive: false)?.Owner.GetInChildren<VorrText>()?.Text);

        tile.OnClicked();
        var album = _game.WaitFor<BuildingCollectionPopup>();
        _game.RunUntil(() => !album.IsAnimatingStickers, 30);
        album.OnPreviousChapterButtonClicked();
        // From island 0, album 0, one step back wraps round to the last album of the last island.
        Assert.Same(_game.Game.Properties.AllBuildingCardCollectionEpisodeProperties[^1].AlbumProperties[^1], album.ActiveAlbum);
        _game.Game.PopupManager.ClosePopup(album.Request!, instant: false);
        _game.Settle(2);

        // With nothing left to stick the badge disappears and does not stay behind showing 0.
        Assert.Null(tile.Owner.GetInChildren<BadgeView>(includeInactive: false));
        Assert.Equal(collected, tile.CompletedCount);
        // The shown progress sets the collected cards against the whole album: 3 collected out of
        // 10 would read 3/10.
        Assert.Contains($"{collected}/{cards.Count}", _game.ShownTexts());
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
    }

    // Building from a card places every copy won of that kind, one after another, and stops after the last: one copy is one placement.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Building_from_a_card_places_the_copies_won_and_no_more(int copies)
    {
        var (won, placedBefore) = StartBuildingFromACard(copies);
        for (var copy = 0; copy < copies; copy++)
        {
            // Each confirmed copy must bring up the preview for the next. With two copies the
            // order is preview, confirm, preview, confirm, and then no preview.
            Assert.True(_game.Builder().IsActive, $"No preview for copy {copy + 1} of {copies}");
            _game.Click("BuildConfirmPopup/confirm");
            _game.Settle();
        }

        Assert.False(_game.Builder().IsActive, "The builder went on to place a copy that was never won");
        Assert.Null(_game.Preview());
        // The city may already hold buildings of this kind, so the count is compared with the one
        // before: 3 standing and 2 copies placed make 5.
        Assert.Equal(placedBefore + copies, _game.Game.IslandsManager.GetTotalBuildingCount(won.BaseKey));
        Assert.Equal(0, _game.Game.BuildingWarehouseManager.GetRewardedBuildingCount(won.BaseKey));
        Assert.False(_game.Game.PopupManager.IsPopupRequested<BuildConfirmPopupRequest>());
    }

    // Cancelling the preview that follows the first copy keeps the other copy for later.
    [Fact]
    public void Cancelling_the_next_copy_keeps_it_won()
    {
        var (won, placedBefore) = StartBuildingFromACard(copies: 2);
        _game.Click("BuildConfirmPopup/confirm");
        _game.Settle();
        Assert.True(_game.Builder().IsActive);
        _game.Click("BuildConfirmPopup/cancel");
        _game.Settle();

        Assert.False(_game.Builder().IsActive);
        Assert.Equal(placedBefore + 1, _game.Game.IslandsManager.GetTotalBuildingCount(won.BaseKey));
        // Of the two copies one was placed and the cancelled one is still in the warehouse.
        Assert.Equal(1, _game.Game.BuildingWarehouseManager.GetRewardedBuildingCount(won.BaseKey));
    }

    // Wins copies of a common building, opens the album on its card and taps the card's build button.
    private (BuildingProperties Won, int PlacedBefore) StartBuildingFromACard(int copies)
    {
        var won = _game.OneOfEachRarity(BuildingRarity.Common)[0];
        for (var copy = 0; copy < copies; copy++)
        {
            _game.Game.BuildingWarehouseManager.AddBuilding(won, BuildingObtainSource.CardPack);
        }

        // Sticking the card up front leaves no animation to hold up the tap on its button.
        Collection.MarkAsSticked(won);
        var placedBefore = _game.Game.IslandsManager.GetTotalBuildingCount(won.BaseKey);
        _game.Show(new BuildingCollectionPopupRequest([won]));
        var album = _game.WaitFor<BuildingCollectionPopup>();
        _game.RunUntil(() => !album.IsAnimatingStickers, 20);
        album.ScrollToCardView(won)!.GetCardView(won)!.OnButtonClicked();
        _game.Settle();
        return (won, placedBefore);
    }

    [Fact]
    public void The_pages_drag_and_the_wheel_zooms_them_between_one_page_and_the_whole_spread()
    {
        _game.Show(new BuildingCollectionPopupRequest(FirstAlbum));
        var album = _game.WaitFor<BuildingCollectionPopup>();
        _game.Settle();
        var zoom = album.PinchableView;
        // The album opens at its closest zoom; scales are compared to three decimals.
        Assert.Equal(zoom.MaxScale, zoom.Scale, 3);
        var pages = Scenes.Find<BuildingCollectionRecyclerScrollRect>()!;
        var before = pages.NormalizedPosition;
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        _game.Drag(centre, centre + new Vector2(-300, 200));
        _game.Settle();
        Assert.NotEqual(before, pages.NormalizedPosition);

        // Twenty notches are meant to run past the end of the range, so the check after them also
        // shows that the scale stops at its minimum.
        for (var notch = 0; notch < 20; notch++)
        {
            _game.Wheel(-1);
        }

        Assert.Equal(zoom.MinScale, zoom.Scale, 3);
        Assert.True(zoom.MinScale < zoom.MaxScale);

        _game.Wheel(2);
        // The lower bound lies a little above the minimum, so the test fails if the wheel does not
        // zoom back in at all.
        Assert.InRange(zoom.Scale, zoom.MinScale + 0.01f, zoom.MaxScale);
    }

    [Fact]
    public void At_the_closest_zoom_either_row_of_a_page_shows_whole_with_the_labels_above_its_cards()
    {
        Screen.Resize(1280, 720);
        _game.Show(new BuildingCollectionPopupRequest(FirstAlbum));
        var album = _game.WaitFor<BuildingCollectionPopup>();
        _game.Settle();
        // The visible area of the pages in screen coordinates, widened by one on each side for
        // rounding.
        var area = ((Engine.UI.RectTransform)Widgets.FindAll("PageArea").First().Transform).ScreenRect.Inflate(1);

        // A card counts as shown when more than half of its surface lies in the area. A cell of
        // 100 by 150 covers 15000, so 100 by 80 in sight (8000) counts and 100 by 70 (7000) does
        // not.
        List<BuildingCollectionCardView> Shown() => [.. Scenes.FindAll<BuildingCollectionCardView>().Where(card =>
            card.FullItemMask.ScreenRect is var cell && cell.Intersect(area) is { IsEmpty: false } seen
            && seen.Width * seen.Height > cell.Width * cell.Height / 2)];

        // Checks the images of each card, not just its frame, so that labels reaching above the
        // card are covered too. The mesh is updated before its drawn rectangle is read, and an
        // image with an empty mesh passes because it draws nothing.
        void AssertWhole(List<BuildingCollectionCardView> cards, string where)
        {
            Assert.NotEmpty(cards);
            foreach (var image in cards.SelectMany(card => card.Owner.GetAllInChildren<Engine.UI.Image>(includeInactive: false)))
            {
                image.UpdateMesh();
                var drawn = image.ScreenMeshRect;
                Assert.True(image.Mesh.Count == 0 || (area.Contains(drawn.Min) && area.Contains(drawn.Max)), $"{where}: {image.Owner} at {drawn} leaves {area}");
            }
        }

        var top = Shown();
        AssertWhole(top, "first row");

        // The second row of the first page, as the popup scrolls to one of its cards.
        var lowest = Scenes.FindAll<BuildingCollectionCardView>().Where(card => card.Card is not null)
            .OrderBy(card => card.FullItemMask.ScreenRect.Y).First(card => card.FullItemMask.ScreenRect.Center.X < area.Center.X)!;
        // The card with the lowest screen position in the left half of the area stands for the
        // second row; scrolling to it brings that row into view.
        album.ScrollToCardView(lowest.Card!.BuildingProperties);
        _game.Settle(2);
        var bottom = Shown();
        // No view may appear in both lists, or the scroll did not really move from one row to the
        // other.
        Assert.DoesNotContain(bottom, top.Contains);
        AssertWhole(bottom, "second row");
    }

    [Fact]
    public void A_card_never_owned_tells_in_which_packs_it_can_be_found()
    {
        var rare = _game.OneOfEachRarity(BuildingRarity.Rare)[0];
        _game.Show(new BuildingCollectionPopupRequest(FirstAlbum));
        var album = _game.WaitFor<BuildingCollectionPopup>();
        _game.Settle();
        // The card itself is clicked here, not its build button, and for a card not owned this
        // opens the sticker popup.
        album.ScrollToCardView(rare)!.GetCardView(rare)!.OnCardClicked();
        _game.Settle();

        Assert.True(_game.Game.PopupManager.IsPopupRequested<BuildingStickerPopupRequest>(request => request.BuildingProperties == rare));
        // Only the ending is compared, so the test holds whatever the percentage is.
        Assert.Contains(_game.ShownTexts(), text => text.EndsWith("% chance", StringComparison.Ordinal));
        Assert.Contains("Where to find it", _game.ShownTexts());
    }
}
