using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Services.Mobile;

public delegate void ReceivedGiftEventHandler();

/// <summary>The gifts that came as push messages and wait to be claimed.</summary>
public interface IFirebaseMessagingGifts : IFirebaseMessaging
{
    event ReceivedGiftEventHandler? ReceivedGiftEvent;

    bool HasUnclaimedGift { get; }

    /// <summary>Takes all waiting gifts as one reward.</summary>
    Reward ClaimGift(BuildingPropertiesList buildingPropertiesList);
}
