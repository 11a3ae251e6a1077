/*
 * Leads the player from a click on the button to the end of an account deletion through a chain of
 * popups. OnClicked opens the first confirmation, its red button opens the second, and the red
 * button there shows the spinner and calls the AccountsDeleter. The outcome comes back through
 * RequestFinishedEvent, where OnRequestFinished swaps the spinner for a success or failure popup.
 * Initialize has to run before a click, because it supplies the popup manager and builds the
 * spinner request that later steps share.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.Hud.Messages;
using static Quenbay.Gameplay.UI.Translation.Localization;

namespace Quenbay.Gameplay.Services.Accounts.Views;

/// <summary>Asks twice, waits while the servers forget the player, then says how it went; after a deletion the session restarts.</summary>
public sealed class AccountsDeleterButton : Component
{
    public const string ConfirmScreenName = ScreenView.DeleteAccount;
    public const string SecondConfirmScreenName = ScreenView.DeleteAccountConfirm;
    public const string SpinnerScreenName = ScreenView.DeleteAccountSpinner;
    public const string SuccessScreenName = ScreenView.DeleteAccountSuccess;
    public const string FailedScreenName = ScreenView.DeleteAccountFailed;

    /// <summary>
    /// Null before Initialize and after OnDestroy, which is how OnDestroy knows whether there is a
    /// subscription to remove.
    /// </summary>
    private AccountsDeleter? _accountsDeleter;
    private PopupManager _popupManager = null!;
    private SessionRestarter _sessionRestarter = null!;
    /// <summary>
    /// Kept in a field so that OnRequestFinished can hand back the very request that StartDeletion
    /// queued.
    /// </summary>
    private SpinnerPopupRequest _spinnerPopupRequest = null!;

    public void Initialize(AccountsDeleter accountsDeleter, PopupManager popupManager, SessionRestarter sessionRestarter)
    {
        (_accountsDeleter, _popupManager, _sessionRestarter) = (accountsDeleter, popupManager, sessionRestarter);
        _spinnerPopupRequest = new SpinnerPopupRequest(SpinnerScreenName, Key("deleting_account"));
        UpdateVisibility();
        // Meant to happen once for a component: a second subscription to the same deleter would
        // open two result popups for one deletion.
        accountsDeleter.RequestFinishedEvent += OnRequestFinished;
    }

    /// <summary>The settings offer no deletion from this screen.</summary>
    public void UpdateVisibility() => Owner.SetActive(false);

    /// <summary>
    /// The green button cancels and carries no action, so only the red one leads on to the second
    /// confirmation.
    /// </summary>
    public void OnClicked() => _popupManager.RequestInActiveSequence(new GenericPopupRequest(ConfirmScreenName)
        .SetTexts(
            Key("account_deletion"),
            Join(LiteralWhiteSpace, Key("are_you_sure_continue"), Key("delete_account_lose_social_cloudsave"), Key("local_save_data_will_remain_available")))
        .SetIcon(AlertIcon)
        .SetGreenButton(Key("timewarp_cancel"))
        .SetRedButton(Key("timewarp_confirm"), action: OpenSecondConfirmation));

    protected override void OnDestroy()
    {
        if (_accountsDeleter is not null)
        {
            // Without this the deleter would keep the destroyed component reachable and still call
            // it with a later result.
            _accountsDeleter.RequestFinishedEvent -= OnRequestFinished;
            _accountsDeleter = null;
        }
    }

    private static Sprite? AlertIcon => UISpriteAssetCollection.GetAsset(UISpriteType.Alert);

    private void OpenSecondConfirmation() => _popupManager.RequestInActiveSequence(new GenericPopupRequest(SecondConfirmScreenName)
        .SetTexts(Key("account_deletion"), Join(LiteralWhiteSpace, Key("are_you_sure_continue"), Key("cannot_be_undone")))
        .SetTextstyles(body: TextStyleType.OrangeDark)
        .SetIcon(AlertIcon)
        .SetGreenButton(Key("cancel"))
        .SetRedButton(Key("delete_my_data"), action: StartDeletion));

    private void StartDeletion()
    {
        // The spinner is requested before the deletion starts, so that even a result raised within
        // DeleteAccounts finds it there to remove.
        _popupManager.RequestInActiveSequence(_spinnerPopupRequest);
        _accountsDeleter?.DeleteAccounts();
    }

    private void OnRequestFinished(bool success)
    {
        _popupManager.RemovePopupRequest(_spinnerPopupRequest);
        if (success)
        {
            // The restart is handed both to the OK button and to SetDismissable, so neither is
            // left without it once the data is gone.
            _popupManager.RequestInActiveSequence(new GenericPopupRequest(SuccessScreenName)
                .SetTexts(
                    Key("account_deletion"),
                    Concat(Key("user_data_was_deleted"), LiteralWhiteSpace, Format(Key("x_will_restart_play_locally"), Literal(VorrGameConstants.GameTitle))))
                .SetGreenOkButton(_sessionRestarter.RequestSessionRestart)
                .SetDismissable(false, _sessionRestarter.RequestSessionRestart));
        }
        else
        {
            _popupManager.RequestInActiveSequence(new GenericPopupRequest(FailedScreenName)
                .SetTexts(Key("oops_something_went_wrong"), Key("QVP_ERROR"))
                .SetGreenOkButton());
        }
    }
}
