/*
 * Opens prepared album screens in a game harness at several window sizes and measures the laid-out
 * widgets in screen pixels or in the card's own units. The first tests cover the page number, the
 * margin of the card number and the smallest readable text. The last two cover the shade between
 * stacked windows: it must be there while the album lies over another window, and go when either
 * of them closes. Each test sizes the screen before it shows one, where the size matters, and
 * settles before it measures moving content.
 */
using Quenbay.Engine;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Cards;
using Quenbay.Gameplay.Features.CardPacks.Views.Pages;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.CardPacks;

public sealed class AlbumPageLayoutTests
{
    private static Rect RectOf(SceneObject widget) => ((RectTransform)widget.Transform).ScreenRect;

    /// <summary>
    /// A page can hold card views that have no card assigned; these are dropped, so counts and
    /// positions cover real cards only.
    /// </summary>
    private static List<BuildingCollectionCardView> Cards(BuildingCollectionPageView page) =>
        [.. page.Owner.GetAllInChildren<BuildingCollectionCardView>(includeInactive: false).Where(card => card.Card is not null)];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(960, 600)]
    public void The_page_number_stands_on_the_paper_below_the_lower_row_and_shows_with_that_row(int width, int height)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show("cardpacks/album", game);
        var album = Scenes.Find<BuildingCollectionPopup>()!;
        // Only an active page with eight filled cards will do, so that there is a lower row for
        // the number to stand under.
        var page = Scenes.FindAll<BuildingCollectionPageView>().First(view => view.Owner.ActiveInHierarchy && Cards(view).Count == 8)!;
        // The last card of the page is the scroll target, which brings the lower row into sight;
        // the two seconds let the scrolling end before anything is measured.
        album.ScrollToCardView(Cards(page)[^1].Card!.BuildingProperties);
        game.Settle(2);

        // Other pages have widgets of the same name, so the parent picks out the one on this page,
        // and Single fails if the page has none or two.
        var number = RectOf(Widgets.FindAll("page_number").Single(widget => widget.Transform.Parent == page.Transform));
        var paper = RectOf(Widgets.FindAll("paper").Single(widget => widget.Transform.Parent == page.Transform));
        // One unit of slack on each side keeps rounding at the edge from failing the test.
        var area = RectOf(Widgets.FindAll("PageArea").First()).Inflate(1);
        var lowestButton = Cards(page).Min(card => card.BuildButtonMask.ScreenRect.Y);

        // Screen points run up from the bottom: the number lies above the paper's lower edge and under the lowest button.
        Assert.True(number.Y >= paper.Y && number.XMax <= paper.XMax && number.X >= paper.X, $"The page number at {number} leaves its paper {paper}.");
        Assert.True(number.YMax <= lowestButton, $"The page number at {number} runs into the buttons above it, lowest at {lowestButton}.");
        Assert.True(area.Contains(number.Min) && area.Contains(number.Max), $"The page number at {number} is cut by the page area {area}.");
    }

    // The card's number keeps a margin inside the frame's rim, which it touched, and on a card turned aslant in a pack's reveal
    // seemed to run into; the card is drawn 300 wide, its rim 21 of that.
    [Theory]
    [InlineData("cardpacks/album", 1280, 720)]
    [InlineData("cardpacks/album", 960, 600)]
    [InlineData("cardpacks/opening-5-revealed", 1024, 768)]
    public void The_card_s_number_stands_clear_of_the_frame_s_rim(string screen, int width, int height)
    {
        const float CardWidth = 300;
        const float Rim = 21;
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show(screen, game);
        var cards = Scenes.FindAll<BuildingCardView>().Where(card => card.Owner.ActiveInHierarchy && card.NumberText.Owner.ActiveInHierarchy).ToList();
        // Without this the loop below would pass on a screen that shows no card numbers.
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            // Measured along the card itself, which a reveal turns.
            var number = (RectTransform)card.NumberText.Transform;
            var frame = (RectTransform)card.Transform;
            // The number must be a direct child of the card, because its local position is read
            // below as a position in the card's own space.
            Assert.Same(frame, number.Parent);
            // The gap between the right edges of number and card, in card units. It must reach 21
            // + 8 = 29: with the card's edge at 150, a number ending at 115 leaves 35 and passes,
            // while one ending at 125 leaves 25 and fails.
            var right = frame.Rect.XMax - (number.LocalPosition.X + number.Rect.XMax);
            Assert.True(right >= Rim + 8, $"The number of {card.Card?.BuildingProperties.BaseKey} stands {right} of {CardWidth} from the card's edge");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void At_the_farthest_zoom_every_text_on_the_cards_stays_large_enough_to_read(int width, int height)
    {
        const float SmallestPixels = 9.5f;
        using var game = new GameHarness();
        Screen.Resize(width, height);
        ScreenBook.All.Show("cardpacks/album-zoomed-out", game);
        game.Settle();

        var texts = Scenes.FindAll<BuildingCollectionCardView>().Where(card => card.Card is not null && card.Owner.ActiveInHierarchy)
            .SelectMany(card => card.Owner.GetAllInChildren<VorrText>(includeInactive: false))
            .Where(text => text.Text.Length > 0)
            .ToList();
        Assert.NotEmpty(texts);
        texts.ForEach(text => text.UpdateMesh());
        // The font size is scaled by how much the text's rectangle shrinks on the screen. Size 24
        // in a rectangle 40 high that covers 18 pixels gives 24 * 18 / 40 = 10.8 and passes; at 15
        // pixels it gives 9.0 and is reported.
        var small = texts.Select(text => (text.Text, Pixels: text.ShownSize * text.RectTransform.ScreenRect.Height / text.RectTransform.Rect.Height))
            .Where(shown => shown.Pixels < SmallestPixels).ToList();
        Assert.True(small is [], $"Too small to read: {string.Join(", ", small.Select(shown => $"'{shown.Text}' {shown.Pixels:0.0} px"))}");
    }

    [Fact]
    public void An_album_opened_over_the_shop_shades_it_and_a_tap_on_the_shops_close_button_closes_only_the_album()
    {
        using var game = new GameHarness();
        Screen.Resize(1280, 720);
        ScreenBook.All.Show("cardpacks/album", game);
        // An album opened on its own casts no shade, which shows that the one found later comes
        // from the shop beneath it.
        Assert.Empty(Widgets.FindAll("shade"));
        game.Game.PopupManager.CloseAllPopups(instant: true);
        game.Settle();

        ScreenBook.All.Show("cardpacks/album-over-shop", game);
        game.Settle();
        var shop = Scenes.Find<ShopPopup>()!.Transform;
        // The album may have a widget named close as well, so only the one inside the shop's popup
        // is taken.
        var shopCloseRect = RectOf(Widgets.FindAll("close").Single(widget => widget.Transform.IsChildOf(shop)));
        Assert.Single(Widgets.FindAll("shade"));

        // The corner of the shop's close button that the album's window leaves uncovered.
        game.Tap(shopCloseRect.Max - new Vector2(shopCloseRect.Width / 5));
        game.Settle();

        var popups = game.Game.PopupManager.OpenedPopupRequests;
        Assert.Single(popups);
        Assert.IsType<ShopPopupRequest>(popups[0]);
    }

    [Fact]
    public void The_shade_goes_with_the_window_below_when_that_closes_first()
    {
        using var game = new GameHarness();
        ScreenBook.All.Show("cardpacks/album-over-albums", game);
        Assert.Single(Widgets.FindAll("shade"));

        var popups = game.Game.PopupManager;
        // The lower window is closed by its own request while the album still lies on top, the
        // reverse of the usual order.
        popups.ClosePopup(popups.OpenedPopupRequests.OfType<AlbumsPopupRequest>().Single());
        game.Settle();

        Assert.IsType<BuildingCollectionPopupRequest>(Assert.Single(popups.OpenedPopupRequests));
        Assert.Empty(Widgets.FindAll("shade"));
    }
}
