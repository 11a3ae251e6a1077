using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.Services.Mobile;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Gameplay.Features.Shop.Gifts;

/// <summary>
/// Delivers the rewards that come from outside the game: gifts of the server and of push messages, redeemed codes and the
/// newsletter reward. A gift shown but not collected is saved and shown again; each server gift is granted once, to its account.
/// </summary>
public sealed class ServerGifts
{
    private const string OwnerIdKey = "OwnerId";
    private const string UndeliveredKey = "Undelivered";
    private const string ConsumedGiftsKey = "ConsumedGifts";
    private const string GiftPrefix = "gift.";

    private readonly StorageDictionary _storage;
    private readonly WebService _webService;
    private readonly PopupManager _popupManager;
    private readonly BuildingPropertiesList _buildingPropertiesList;
    private readonly StorageController _storageController;
    private readonly List<string> _consumedGiftIds;
    private readonly IFirebaseMessagingGifts? _messagingGifts;

    // Each gift queued in a popup and not yet collected, as it was queued.
    private readonly List<Reward> _pendingRewards = [];
    private long _ownerId;
    private Reward _undeliveredReward;

    public ServerGifts(
        StorageDictionary storage,
        WebService webService,
        PopupManager popupManager,
        BuildingPropertiesList buildingPropertiesList,
        StorageController storageController,
        RoutineRunner routineRunner)
    {
        (_storage, _webService, _popupManager, _buildingPropertiesList) = (storage, webService, popupManager, buildingPropertiesList);
        _storageController = storageController;
        _ownerId = storage.Get(OwnerIdKey, -1L);
        _undeliveredReward = storage.GetModel(UndeliveredKey, node => new Reward(node, buildingPropertiesList), () => new Reward());
        _consumedGiftIds = storage.GetList<string>(ConsumedGiftsKey);
        webService.PullRequestCompletedEvent += OnPullRequestCompleted;
        OnPullRequestCompleted(webService.Properties);
        if (FirebaseManager.IsAvailable)
        {
            _messagingGifts = FirebaseManager.MessagingGifts;
            _messagingGifts.ReceivedGiftEvent += OnReceivedGift;
            if (_messagingGifts.HasUnclaimedGift)
            {
                AddGift(_messagingGifts.ClaimGift(buildingPropertiesList));

                // The game is still being put together here; it can be saved once its first frame runs.
                routineRunner.StartRoutine(SaveWhenStarted());
            }
        }

        ReceiveUndeliveredGifts();
    }

    public void AddGift(Reward reward) => _undeliveredReward = (_undeliveredReward + reward)!;

    public void AddGift(Currencies currencies) => _undeliveredReward.Currencies = (_undeliveredReward.Currencies + currencies)!;

    /// <summary>Shows everything received so far in one popup, which grants it when the player collects.</summary>
    public void ReceiveUndeliveredGifts()
    {
        if (_undeliveredReward.IsEmpty)
        {
            return;
        }

        // What leaves the pending gifts is the gift as it was queued: the popup may grant less, such as when it drops an event's
        // currency after the event has ended, and what it dropped must not come back at every start. Nor may another gift still
        // to collect lose a building that this one shares with it.
        var queued = new Reward(_undeliveredReward);
        _pendingRewards.Add(queued);
        _popupManager.RequestInActiveSequence(new ReceiveRewardPopupRequest(
            new Reward(queued), CurrenciesEarnedReason.ServerGift, _ => _pendingRewards.Remove(queued)));
        _undeliveredReward = new Reward();
    }

    public void Release()
    {
        _messagingGifts?.ReceivedGiftEvent -= OnReceivedGift;
        _webService.PullRequestCompletedEvent -= OnPullRequestCompleted;
    }

    public void Serialize()
    {
        _storage.Set(OwnerIdKey, _ownerId);
        _storage.Set(UndeliveredKey, _pendingRewards.Aggregate(_undeliveredReward, (sum, pending) => sum + pending).Serialize());
        _storage.Set(ConsumedGiftsKey, _consumedGiftIds);
    }

    private void OnPullRequestCompleted(IReadOnlyDictionary<string, string> properties)
    {
        var gifts = properties.Where(property => property.Key.StartsWith(GiftPrefix, StringComparison.Ordinal)).ToList();

        // The gifts of a reply for an account that this game did not know yet are taken as already granted.
        if (_webService.UserId < 0 || _webService.UserId != _ownerId)
        {
            _ownerId = _webService.UserId;
        }
        else
        {
            foreach (var (key, value) in gifts.Where(gift => !_consumedGiftIds.Contains(gift.Key)))
            {
                AddGift(Reward.ParseFromServer(value, _buildingPropertiesList));
            }
        }

        _consumedGiftIds.Clear();
        _consumedGiftIds.AddRange(gifts.Select(gift => gift.Key));
        ReceiveUndeliveredGifts();
    }

    private void OnReceivedGift()
    {
        if (_messagingGifts is { } gifts)
        {
            AddGift(gifts.ClaimGift(_buildingPropertiesList));
            ReceiveUndeliveredGifts();

            // The message service has let go of the gift, so only the save keeps it from here on, not the next autosave.
            _storageController.Save();
        }
    }

    private IEnumerator SaveWhenStarted()
    {
        yield return null;
        _storageController.Save();
    }
}
