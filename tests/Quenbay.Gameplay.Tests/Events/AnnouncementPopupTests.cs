/*
 * Opens the announcement popup with a full poster, closes it and shows it again with an asset that
 * holds no texts or pictures. Each test takes its expected sprite or sizes from the first showing
 * and compares the later one with them. The popup object is reused between showings, so whatever
 * one poster leaves behind would be seen in the next. Poster and WindowHeight find the parts that
 * are measured.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events.Announcements;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Artwork.Manifests;
using Quenbay.Gameplay.Features.Events.Views;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>The popup that shows an event's downloaded poster with a countdown and one button.</summary>
public sealed class AnnouncementPopupTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_poster_without_a_background_folds_its_frame_away_and_the_next_poster_fills_it_again()
    {
        Screen.Resize(960, 540);
        ScreenBook.All.Show("events/announcement-started", _game);
        var popup = _game.WaitFor<SimpleAnnouncementPopup>();
        var poster = Poster(popup);
        // Window height and poster size are kept together, so the last assertion can demand that
        // both return exactly.
        var full = (WindowHeight(), poster.RectTransform.Rect.Size);
        Assert.NotNull(poster.Sprite);
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Settle();

        // The popup is used again for an asset that brought no background: no blank box stands where the poster was.
        var bare = new LoadedAsset(new AssetManifest(new AssetManifestTexts([]), new AssetManifestImages(new Dictionary<string, AssetManifestImageMetadata>())), []);
        var clicked = 0;
        _game.Show(new SimpleAnnouncementPopupRequest(AnnouncementType.EventStartAnnouncement, bare, null, () => clicked++));
        Assert.Same(popup, _game.WaitFor<SimpleAnnouncementPopup>());
        // Fails only if all four hold: active, without a sprite, not set to hide without one, and
        // with a rect that has an area. Being free of any one of them means no blank box is seen.
        Assert.False(poster.Owner.ActiveInHierarchy && poster.Sprite is null && !poster.HidesWithoutSprite && !poster.RectTransform.Rect.IsEmpty);
        Assert.True(WindowHeight() < full.Item1 / 2, $"The popup is {WindowHeight()} high, with the poster {full.Item1}.");
        _game.Click("Start");
        _game.Settle();
        Assert.False(popup.IsOpen);
        // One click closes the popup and runs the request's callback exactly once.
        Assert.Equal(1, clicked);

        ScreenBook.All.CityStates["events/announcement-started"](_game);
        _game.Settle();
        // `poster` is still the Image found at the start, so the same object must come back to
        // life with a sprite.
        Assert.True(poster.Owner.ActiveInHierarchy);
        Assert.NotNull(poster.Sprite);
        Assert.Equal(full, (WindowHeight(), poster.RectTransform.Rect.Size));
    }

    [Fact]
    public void The_popup_shows_the_poster_that_its_owner_has_when_it_opens_rather_than_the_one_it_was_asked_with()
    {
        ScreenBook.All.Show("events/announcement-started", _game);
        var popup = _game.WaitFor<SimpleAnnouncementPopup>();
        var current = Poster(popup).Sprite;
        Assert.NotNull(current);
        // Read while the popup is still open, since the last opened request is the one that
        // carries the full poster.
        var made = ((SimpleAnnouncementPopupRequest)_game.Game.PopupManager.OpenedPopupRequests[^1]).LoadedAsset;
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Settle();

        var bare = new LoadedAsset(new AssetManifest(new AssetManifestTexts([]), new AssetManifestImages(new Dictionary<string, AssetManifestImageMetadata>())), []);
        // The request carries the bare asset while currentPoster returns the full one, so the
        // sprite matches only if the popup asks the delegate on opening.
        _game.Show(new SimpleAnnouncementPopupRequest(AnnouncementType.EventStartAnnouncement, bare, null, currentPoster: () => made));
        Assert.Same(popup, _game.WaitFor<SimpleAnnouncementPopup>());
        Assert.Same(current, Poster(popup).Sprite);
    }

    // As after a change of language: the poster that stood in while the player's language was fetched gives way to it at once.
    [Fact]
    public void An_open_popup_takes_up_its_owner_s_new_poster_as_soon_as_the_owner_has_it()
    {
        ScreenBook.All.Show("events/announcement-started", _game);
        var popup = _game.WaitFor<SimpleAnnouncementPopup>();
        var arrived = Poster(popup).Sprite;
        var made = ((SimpleAnnouncementPopupRequest)_game.Game.PopupManager.OpenedPopupRequests[^1]).LoadedAsset;
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Settle();

        var standIn = new LoadedAsset(new AssetManifest(new AssetManifestTexts([]), new AssetManifestImages(new Dictionary<string, AssetManifestImageMetadata>())), []);
        // The lambda below captures this variable and not its value, so assigning it later changes
        // what currentPoster returns without a new request.
        var owners = standIn;
        _game.Show(new SimpleAnnouncementPopupRequest(AnnouncementType.EventStartAnnouncement, standIn, null, currentPoster: () => owners));
        Assert.Null(Poster(popup).Sprite);
        owners = made;
        // The short settle bounds how long the open popup may take to notice the new poster.
        _game.Settle(0.1);
        Assert.Same(arrived, Poster(popup).Sprite);
        Assert.True(popup.IsOpen);
    }

    /// <summary>
    /// Single makes the lookup fail if the popup holds no Image on an owner named "Poster", or more
    /// than one.
    /// </summary>
    private static Image Poster(SimpleAnnouncementPopup popup) =>
        popup.Owner.GetAllInChildren<Image>().Single(image => image.Owner.Name == "Poster");

    private static float WindowHeight() =>
        ((RectTransform)Widgets.FindAll("SimpleAnnouncementPopup/Window").Single().Transform).Rect.Height;
}
