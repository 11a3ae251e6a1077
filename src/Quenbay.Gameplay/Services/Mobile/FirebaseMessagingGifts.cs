/*
 * Queues the data of gift messages until the game claims them, then folds them into one reward.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Services.Mobile;

/// <inheritdoc cref="IFirebaseMessagingGifts"/>
public sealed class FirebaseMessagingGifts : IFirebaseMessagingGifts
{
    private readonly List<IReadOnlyDictionary<string, string>> _unclaimedGifts = [];

    public event ReceivedGiftEventHandler? ReceivedGiftEvent;

    public bool HasUnclaimedGift => _unclaimedGifts.Count > 0;

    public void OnMessageReceived(PushMessage message)
    {
        if (message.Data is { } data)
        {
            _unclaimedGifts.Add(data);
            // Raised after the gift is queued, so a handler already sees HasUnclaimedGift as true
            // and may claim at once.
            ReceivedGiftEvent?.Invoke();
        }
    }

    public Reward ClaimGift(BuildingPropertiesList buildingPropertiesList)
    {
        // Starts from an empty Reward, which is also the result when no gift waits.
        var reward = _unclaimedGifts.Aggregate(
            new Reward(), (sum, data) => sum + Reward.ParseFromFirebaseMessage(data, buildingPropertiesList));
        _unclaimedGifts.Clear();
        return reward;
    }
}
