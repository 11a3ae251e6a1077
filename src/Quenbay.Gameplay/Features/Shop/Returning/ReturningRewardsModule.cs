using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Shop.Returning;

/// <summary>What the returning-rewards manager offers a player who comes back: its day lapses, its popup and its reminders.</summary>
public abstract class ReturningRewardsModule(
    ReturningRewardsManager manager, StorageDictionary storage, GameState gameState, PopupManager popupManager, VideoAds3Manager videoAds3Manager)
{
    private const string HasCollectedKey = "HasCollected";

    private bool _isShown;
    private bool _isEnabled;

    public event Action? RewardCollectedEvent;

    public event Action? PopupClosedEvent;

    public virtual bool IsActive => Manager.IsUnlocked && _isEnabled;

    /// <summary>The module has something to show.</summary>
    public abstract bool HasStarted { get; }

    /// <summary>Its popup has not been shown since the day lapsed.</summary>
    public virtual bool CanOpenPopup => !_isShown;

    public abstract bool HasPendingReward { get; }

    /// <summary>A reward was collected since the day lapsed.</summary>
    public bool HasCollected { get; protected set; } = storage.Get(HasCollectedKey, false);

    protected ReturningRewardsManager Manager { get; } = manager;

    protected StorageDictionary Storage { get; } = storage;

    protected GameState GameState { get; } = gameState;

    protected PopupManager PopupManager { get; } = popupManager;

    protected VideoAds3Manager VideoAds3Manager { get; } = videoAds3Manager;

    public virtual void LapseDay(TimeSpan timeSinceLapse) => _isShown = false;

    public abstract bool TryOpenPopup();

    public virtual void SetIsEnabled(bool isEnabled) => _isEnabled = isEnabled;

    /// <summary>The translation keys of the day's first and second reminder.</summary>
    public abstract (string Key1, string Key2) GetNotificationsKeys();

    public abstract string GetComeBackMessageKey();

    public virtual void OpenPopup() => _isShown = true;

    public virtual void OnPopupClosed() => PopupClosedEvent?.Invoke();

    public virtual void Serialize() => Storage.Set(HasCollectedKey, HasCollected);

    protected void RaiseRewardCollected() => RewardCollectedEvent?.Invoke();
}
