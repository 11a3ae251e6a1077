using Quenbay.Foundation.Saving;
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
        game.Game.PopupManager.CloseAllPopups();
        game.Game.PopupManager.PopupOpenedEvent += request =>
            warnings += request is GenericPopupRequest { AnalyticsScreenName: "storage_warning" } ? 1 : 0;
        game.Model.StorageController.Save();
        Directory.Delete(StorageController.StoragePath, recursive: true);
        File.WriteAllText(StorageController.StoragePath, "A file stands where the folder should be.");

        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Model.StorageController.Save();
            game.Game.PopupManager.CloseAllPopups();
        }

        Assert.Equal(1, warnings);
    }
}
