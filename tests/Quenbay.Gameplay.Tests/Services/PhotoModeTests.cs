/*
 * Plays photo mode in a running city: opening it, taking, discarding and sharing a picture, and
 * leaving it by different ways, along with the share button of the level-up popup. Each test sets
 * its balance, if any, and then calls EnterCity, which puts the recording share sheet into the
 * services before the game starts. From there it acts through clicks or direct calls and lets the
 * game settle, so that animations and captures are done before it looks. The share sheet notes
 * what was on screen at the moment a picture reached it.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Services.Sharing;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Testing;
using SkiaSharp;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class PhotoModeTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly RecordingShareSheet _shareSheet = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at every use, and present only once EnterCity has loaded the city.
    /// </summary>
    private static PhotoModeView View => Scenes.Find<PhotoModeView>()!;

    /// <summary>
    /// Inactive regions are searched too, since a hidden one could otherwise not be found. Single
    /// fails if a type has no region or more than one.
    /// </summary>
    private static bool IsHudShown(HUDRegionType type) =>
        Scenes.FindAll<HUDRegion>(includeInactive: true).Single(region => region.HudRegionType == type).IsVisible;

    [Fact]
    public void The_camera_hides_the_hud_and_shares_the_island_with_its_card_but_without_buttons()
    {
        EnterCity();

        _game.Click("PhotoMode");
        _game.Settle();
        Assert.DoesNotContain(Scenes.FindAll<HUDRegion>(includeInactive: true), region => region.IsVisible);
        _game.Click("TakePicture");
        _game.Settle();
        Assert.Equal(PhotoModePopup.PopupState.ShareScreenshot, Scenes.Find<PhotoModePopup>()!.State);
        _game.Click("photo_mode_share");
        _game.Settle();

        var share = Assert.Single(_shareSheet.Shares);
        Assert.Equal(_game.Game.Properties.PhotoModeProperties.ShareText, share.Body);
        Assert.Matches(@"^Quenbay_Zeruvodaruz_\d{14}\.png$", Path.GetFileName(share.Path));
        Assert.Equal((Screen.Width, Screen.Height), (share.Picture.Width, share.Picture.Height));
        // The card belongs in the picture, while the share button and the HUD must already be
        // hidden when it is handed over.
        Assert.Equal((true, false, false), (share.CardShown, share.ShareButtonShown, share.HudShown));
        // Sharing does not close the popup: it returns to the state in which the same picture can
        // be shared again.
        Assert.Equal(PhotoModePopup.PopupState.ShareScreenshot, Scenes.Find<PhotoModePopup>()!.State);
    }

    [Fact]
    public void Photo_mode_ends_exactly_once_however_it_is_left_and_gives_the_hud_back()
    {
        EnterCity();
        List<bool> changes = [];
        View.IsActiveChangedEvent += changes.Add;

        // Three ways out: the toggle that also opens photo mode, the button inside the popup, and
        // the back button.
        foreach (Action leave in (Action[])
                 [
                     () => View.ToggleScreenshotTool(),
                     () => _game.Click("PhotoModePopup/PhotoMode"),
                     () => Scenes.Find<PhotoModePopup>()!.OnBackButtonPressed(),
                 ])
        {
            View.ToggleScreenshotTool();
            _game.Settle();
            leave();
            _game.Settle();
        }

        // Each of the three rounds adds one true and one false. An exit that was announced twice
        // would put an extra false in the list.
        Assert.Equal([true, false, true, false, true, false], changes);
        Assert.Null(_game.Game.PopupManager.TopPopupRequest);
        Assert.True(IsHudShown(HUDRegionType.SettingsButton));
        Assert.True(IsHudShown(HUDRegionType.PhotoModeToggle));
    }

    /// <summary>
    /// The first case switches the feature off although a share sheet exists, and the second takes
    /// the share sheet away instead.
    /// </summary>
    [Theory]
    [InlineData("photoMode.isEnabled = false", true)]
    [InlineData("", false)]
    public void Without_the_feature_or_a_way_to_share_there_is_no_camera_and_toggling_does_nothing(string balance, bool canShare)
    {
        _game.Balance = balance;
        EnterCity(canShare);

        // Called directly because the button is not there to click, so the toggle itself has to
        // refuse.
        View.ToggleScreenshotTool();
        _game.Settle();

        Assert.False(IsHudShown(HUDRegionType.PhotoModeToggle));
        Assert.False(View.IsActive);
        Assert.Null(_game.Game.PopupManager.TopPopupRequest);
    }

    [Fact]
    public void Discarding_clears_the_picture_and_the_next_one_is_taken_anew()
    {
        EnterCity();
        View.ToggleScreenshotTool();
        _game.Settle();
        var popup = Scenes.Find<PhotoModePopup>()!;
        var image = Scenes.FindAll<RawImage>(includeInactive: true).Single(picture => picture.Owner.Name == "Screenshot");

        popup.OnTakeScreenshotClicked();
        _game.Settle();
        var first = image.Texture;
        popup.OnDiscardScreenshotClicked();
        // Noted before the next picture is taken, which would overwrite both values.
        var discarded = (image.Texture, popup.State);
        popup.OnTakeScreenshotClicked();
        _game.Settle();

        // Without this check the comparison below would also pass if the first picture had never
        // been taken.
        Assert.NotNull(first);
        Assert.Equal((null, PhotoModePopup.PopupState.TakeScreenshot), discarded);
        Assert.NotSame(first, image.Texture);
        Assert.Equal(PhotoModePopup.PopupState.ShareScreenshot, popup.State);
    }

    // Leaving, even while the flash still runs, lets the picture go: the next visit starts without it.
    [Fact]
    public void Photo_mode_left_during_the_flash_frees_the_picture_and_opens_afresh_the_next_time()
    {
        EnterCity();
        View.ToggleScreenshotTool();
        _game.Settle();
        Scenes.Find<PhotoModePopup>()!.OnTakeScreenshotClicked();
        // Two steps instead of a settle, so that the flash is still running when photo mode is
        // left.
        _game.Step(2);

        View.ToggleScreenshotTool();
        _game.Step(2);
        View.ToggleScreenshotTool();
        _game.Settle();

        var image = Scenes.FindAll<RawImage>(includeInactive: true).Single(picture => picture.Owner.Name == "Screenshot");
        Assert.Equal((true, PhotoModePopup.PopupState.TakeScreenshot, null), (View.IsActive, Scenes.Find<PhotoModePopup>()!.State, image.Texture));
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// The button needs both the general flag and the popup's own setting: switching off either one
    /// removes it.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("featureFlags.nativeSharingButtonsEnabled = false", false)]
    [InlineData("nativeSharingButtons.levelUpButtonIsEnabled = false", false)]
    public void The_level_up_popup_shares_the_screen_where_its_button_is_switched_on(string balance, bool offered)
    {
        _game.Balance = balance;
        EnterCity();

        _game.Show(new LevelUpPopupRequest(3));
        _game.Settle();
        // Gives null when there is no button, and fails if more than one is found.
        var button = Widgets.FindAll("Share").SingleOrDefault();
        if (button is not null)
        {
            _game.Click("Share");
            _game.Settle();
        }

        Assert.Equal(offered, button is not null);
        Assert.Equal(offered ? 1 : 0, _shareSheet.Shares.Count);
        // Passes on an empty list, so the count above is what proves that a share took place. The
        // text shared is the current time in the short format of the system's culture.
        Assert.All(_shareSheet.Shares, share => Assert.Equal(SystemClock.Now.ToString("t", Application.SystemCulture), share.Body));
    }

    private void EnterCity(bool canShare = true)
    {
        var services = _game.Services;
        // The earlier factory is kept in a local variable, because a lambda that read
        // _game.Services would call itself without end. Only the share sheet is replaced in the
        // result, and null stands for a platform that cannot share.
        _game.Services = () => services() with { ShareSheet = canShare ? _shareSheet : null };
        _game.EnterCity();
    }

    private sealed record Share(string Body, string Path, SKBitmap Picture, bool CardShown, bool ShareButtonShown, bool HudShown);

    // Notes what the screen showed when the picture was taken, which is when the game hands it over.
    private sealed class RecordingShareSheet : ISharePlugin
    {
        public List<Share> Shares { get; } = [];

        /// <summary>
        /// The file is decoded during the call, so it must be completely written by then, and the
        /// picture kept does not depend on what happens to the file later.
        /// </summary>
        public void ShareScreenshotAndText(string body, string filePath) => Shares.Add(new Share(
            body,
            filePath,
            SKBitmap.Decode(filePath),
            Widgets.FindAll("StatisticsCard").Any(),
            Widgets.FindAll("photo_mode_share").Any(),
            Scenes.FindAll<HUDRegion>(includeInactive: true).Any(region => region.IsVisible)));
    }
}
