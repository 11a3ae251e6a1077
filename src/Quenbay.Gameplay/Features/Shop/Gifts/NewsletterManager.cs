using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.Gifts;

/// <summary>Signs the player up for the newsletter and rewards the first sign-up through the server gifts.</summary>
public sealed class NewsletterManager(
    StorageDictionary storage, WebService webService, PopupManager popupManager, ServerGifts serverGifts, RoutineRunner routineRunner,
    NewsletterProperties properties, StorageController storageController)
{
    private const string HasClaimedRewardKey = "HasClaimedReward";
    private const string SuccessReply = "SUCCESS";

    private bool _hasClaimedReward = storage.Get(HasClaimedRewardKey, false);
    private IEnumerator? _submitRoutine;

    public bool HasClaimedReward => _hasClaimedReward;

    /// <summary>Ignored while a sign-up is under way; the caller checks the address first.</summary>
    public void SubmitEmailAsync(string email, Action? onSuccess, Action? onError)
    {
        if (_submitRoutine is null)
        {
            _submitRoutine = Submit(email, onSuccess, onError);
            routineRunner.StartRoutine(_submitRoutine);
        }
    }

    public void Serialize() => storage.Set(HasClaimedRewardKey, _hasClaimedReward);

    private IEnumerator Submit(string email, Action? onSuccess, Action? onError)
    {
        using var request = webService.RegisterNewsLetter(email).Send();
        yield return request;
        _submitRoutine = null;
        // A server's answer usually ends its line, which is no part of it; anything else that differs from the word is a refusal.
        if (request.Result != HttpResult.Success || request.Text.TrimEnd('\r', '\n') != SuccessReply)
        {
            // A player without a network is not a fault of the game: only a server that answers wrongly is.
            if (request.Result == HttpResult.ConnectionError)
            {
                Log.Warning($"Newsletter sign-up could not reach the server: {request.Error}");
            }
            else
            {
                Log.Error($"Newsletter sign-up failed: {request.Error ?? request.Text}");
            }

            onError?.Invoke();
            popupManager.RequestInActiveSequence(new GenericPopupRequest(ScreenView.NewsletterError)
                .SetTexts(Localization.Key("oops_something_went_wrong"), Localization.Key("QVP_ERROR"))
                .SetGreenOkButton());
            yield break;
        }

        if (!_hasClaimedReward)
        {
            serverGifts.AddGift(properties.SubscribeReward);
            _hasClaimedReward = true;

            // The server has the address from now on and will not welcome it again, so the reward is saved at once.
            storageController.Save();
        }

        onSuccess?.Invoke();

        // The reward is shown once the player has read the thanks.
        popupManager.RequestInActiveSequence(new GenericPopupRequest(ScreenView.NewsletterSuccess)
            .SetDismissable(false)
            .SetTexts(Localization.Key("thank_you"), Localization.Format(Localization.Key("register_success_confirmation"), Localization.Literal(email)))
            .SetGreenOkButton(serverGifts.ReceiveUndeliveredGifts));
    }
}
