namespace Quenbay.Gameplay.Services.Mobile;

public delegate void ReceivedGiftEventHandler();

/// <summary>The gifts that came as push messages and wait to be claimed.</summary>
public interface IFirebaseMessagingGifts : IFirebaseMessaging
{
    event ReceivedGiftEventHandler? ReceivedGiftEvent;

    bool HasUnclaimedGift { get; }

    // TODO(Reward): ClaimGift (services has it ready).
}
