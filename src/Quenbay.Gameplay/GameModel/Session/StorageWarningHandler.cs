using Quenbay.Foundation;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.GameModel.Session;

/// <summary>Tells the player, once a session, that saving is failing.</summary>
public sealed class StorageWarningHandler
{
    private const string ScreenName = "storage_warning";

    private readonly PopupManager _popupManager;
    private readonly StorageController _storageController;
    private bool _hasShownPopupThisSession;

    public StorageWarningHandler(PopupManager popupManager, StorageController storageController)
    {
        _popupManager = popupManager;
        _storageController = storageController;
        storageController.SaveFailedEvent += OnSaveFailed;

        // The reason of a failure stays for the whole run, while a session restart makes a new handler: once saving works again,
        // the old reason is not told again.
        if (storageController.LastSaveFailed)
        {
            TryShowStorageWarningPopup(storageController.StorageWarning);
        }
    }

    public void Release() => _storageController.SaveFailedEvent -= OnSaveFailed;

    private void OnSaveFailed() => TryShowStorageWarningPopup(_storageController.StorageWarning);

    private void TryShowStorageWarningPopup(StorageWarning warning)
    {
        if (warning == StorageWarning.None || _hasShownPopupThisSession)
        {
            return;
        }

        var isDiskFull = warning == StorageWarning.DiskFull;
        var title = Localization.Key(isDiskFull ? "disk_full_title" : "disk_warning_title");
        var body = isDiskFull
            ? Localization.Key("storage.disk_full_warning")
            : Localization.Format(Localization.Key("storage.cannot_save_warning"), Localization.Literal(AppSettings.Current.SupportEmailAddress));
        _popupManager.RequestSinglePopup(new GenericPopupRequest(ScreenName).SetTexts(title, body, null).SetGreenOkButton());
        _hasShownPopupThisSession = true;
    }
}
