/*
 * Checks what the player sees when the game cannot be saved. Both tests break saving by putting a
 * file where the storage folder belongs, then look for the storage warning among the popups. The
 * failure is remembered by the model's storage and outlives a single game, so a new session can
 * warn again until a save succeeds.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class SaveFailureTests
{
    [Fact]
    public void A_save_that_fails_warns_once_and_play_goes_on()
    {
        using var game = new GameFixture();
        var warnings = 0;
        // Clears the popups of the start, so that a warning can open at once and be counted.
        game.Game.PopupManager.CloseAllPopups();
        game.Game.PopupManager.PopupOpenedEvent += request =>
            warnings += request is GenericPopupRequest { AnalyticsScreenName: "storage_warning" } ? 1 : 0;
        // A good save first makes sure the folder exists, as Directory.Delete throws on a missing
        // one.
        game.Model.StorageController.Save();
        Directory.Delete(StorageController.StoragePath, recursive: true);
        File.WriteAllText(StorageController.StoragePath, "A file stands where the folder should be.");

        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Model.StorageController.Save();
            // Closing the first warning makes room for another, so a repeat would be counted
            // rather than wait behind it.
            game.Game.PopupManager.CloseAllPopups();
        }

        Assert.Equal(1, warnings);
    }

    [Fact]
    public void A_new_session_warns_again_while_saving_still_fails_and_not_once_it_works_again()
    {
        using var game = new GameFixture();
        game.Model.StorageController.Save();
        Directory.Delete(StorageController.StoragePath, recursive: true);
        File.WriteAllText(StorageController.StoragePath, "A file stands where the folder should be.");
        game.Model.StorageController.Save();

        // A session restart keeps the model and its store, and makes the game, with its popups, anew.
        Assert.True(Warns(game.Model.StartGame()));

        // Removing the file alone is not enough; the save that follows has to succeed before a new
        // game starts without the warning.
        File.Delete(StorageController.StoragePath);
        game.Model.StorageController.Save();
        Assert.False(Warns(game.Model.StartGame()));

        static bool Warns(Game game) =>
            game.PopupManager.IsPopupRequested<GenericPopupRequest>(request => request.AnalyticsScreenName == "storage_warning");
    }
}
