/*
 * Waits for the link reward to become collectable, asks the popup manager to show it, and marks it
 * as received once the popup reports the claim. The state itself lives in the longer-lived
 * FacebookForeverManager, so Release must be called to take this object off its event.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Gameplay.Services.Social;

/// <summary>Grants the reward for linking the social account inside a game.</summary>
public sealed class FacebookGameManager
{
    private readonly FacebookForeverManager _foreverManager;
    private readonly FacebookProperties _properties;
    private readonly PopupManager _popupManager;

    public FacebookGameManager(FacebookForeverManager foreverManager, FacebookProperties properties, PopupManager popupManager)
    {
        _foreverManager = foreverManager;
        _properties = properties;
        _popupManager = popupManager;
        foreverManager.RewardAvailableToCollectEvent += OnRewardAvailableToCollect;
        // The reward may have opened before this subscription, for instance in a loaded save, and
        // its event would not come again.
        OnRewardAvailableToCollect();
    }

    public event Action? RewardClaimedEvent;

    public bool IsAvailable => _foreverManager.IsAvailable;

    public Currencies ConnectRewardCurrencies => _properties.AccountLinkReward.Currencies;

    public void Release() => _foreverManager.RewardAvailableToCollectEvent -= OnRewardAvailableToCollect;

    private void OnRewardAvailableToCollect()
    {
        if (_foreverManager.CurrentRewardState == FacebookRewardState.AvailableToCollect)
        {
            // Unsubscribing first limits this instance to one popup request. The state stays
            // AvailableToCollect until the claim, so a later instance asks again.
            _foreverManager.RewardAvailableToCollectEvent -= OnRewardAvailableToCollect;
            _popupManager.RequestInActiveSequence(
                new ReceiveRewardPopupRequest(_properties.AccountLinkReward, CurrenciesEarnedReason.FacebookLink, OnRewardClaimed));
        }
    }

    private void OnRewardClaimed(Reward reward)
    {
        // Marked before the event, so that listeners already read Received.
        _foreverManager.ReceivedReward();
        RewardClaimedEvent?.Invoke();
    }
}
