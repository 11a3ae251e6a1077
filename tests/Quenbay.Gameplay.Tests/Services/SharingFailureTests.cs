/*
 * Puts a share sheet that can be told to throw into the game's services, then checks that photo
 * mode recovers from a failed share and that two shares requested together both arrive in order.
 */
using Quenbay.Gameplay.Services.Sharing;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Services;

/// <summary>A share that fails, or two that land in one second, leave the screen and its decorations as they were.</summary>
public sealed class SharingFailureTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly FlakyShareSheet _sheet = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_share_sheet_that_fails_is_warned_about_and_photo_mode_gives_its_buttons_back()
    {
        EnterCity();
        _sheet.Fails = true;
        _game.Click("PhotoMode");
        _game.Settle();
        _game.Click("TakePicture");
        _game.Settle();

        _game.Click("photo_mode_share");
        _game.Settle();

        // After the failure the popup is back in its sharing state with both buttons shown, so the
        // player can try again or leave.
        Assert.Equal(PhotoModePopup.PopupState.ShareScreenshot, Scenes.Find<PhotoModePopup>()!.State);
        Assert.NotEmpty(Widgets.FindAll("photo_mode_share"));
        Assert.NotEmpty(Widgets.FindAll("PhotoModePopup/PhotoMode"));
        Assert.Contains(_game.Warnings, warning => warning.StartsWith("Failed to share screenshot:\n", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_shares_in_one_second_write_one_file_and_both_reach_the_share_sheet()
    {
        EnterCity();
        _game.Show(new LevelUpPopupRequest(3));
        _game.Settle();
        var (before, after) = (0, 0);
        NativeSharingView.BeforeScreenshotEvent += () => before++;
        NativeSharingView.AfterScreenshotEvent += () => after++;

        // Both are requested before the game runs on, so the second one is waiting while the first
        // is still in progress.
        NativeSharingView.CreateAndShareScreenshot("first");
        NativeSharingView.CreateAndShareScreenshot("second");
        _game.Settle();

        // Every hiding of the decorations needs its matching return, also when two shares overlap.
        Assert.Equal((2, 2), (before, after));
        Assert.Equal(["first", "second"], _sheet.Shares.Select(share => share.Body));
        // Both shares get the same path, so the second writes over the first and the file must
        // still exist at the end.
        Assert.Single(_sheet.Shares.Select(share => share.Path).Distinct());
        Assert.True(File.Exists(_sheet.Shares[^1].Path));
    }

    private void EnterCity()
    {
        var services = _game.Services;
        _game.Services = () => services() with { ShareSheet = _sheet };
        _game.EnterCity();
    }

    private sealed class FlakyShareSheet : ISharePlugin
    {
        public bool Fails { get; set; }

        public List<(string Body, string Path)> Shares { get; } = [];

        public void ShareScreenshotAndText(string body, string filePath)
        {
            // Throws before anything is recorded, so Shares holds only the calls that succeeded.
            if (Fails)
            {
                throw new IOException("The share sheet is not available.");
            }

            Shares.Add((body, filePath));
        }
    }
}
