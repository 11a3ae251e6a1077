/*
 * Keeps the state of the account link (login type, user id, reward state) in memory, loads it from
 * a storage dictionary at construction and writes it back on Serialize. Logging in and out is left
 * to ManagerImplementation, which reports back through two callbacks that raise this class's
 * public events. SetLoginType is where the connection changes, and it also opens the one-time
 * reward; ReceivedReward closes it. Listeners such as the game's reward manager read the state
 * from the properties when an event arrives.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;

namespace Quenbay.Gameplay.Services.Social;

/// <summary>The link between the player's account and the social network, which outlives games.</summary>
public sealed class FacebookForeverManager : IStorable
{
    private const string LastAttentionTimeKey = "LastAttentionTime";
    private const string RewardStateKey = "CurrentRewardState";
    private const string AccountConnectedKey = "AccountConnected";
    private const string UserIdKey = "UserId";
    private const string LoginTypeKey = "LoginType";

    /// <summary>
    /// Read in the constructor, then filled and returned by Serialize, so changes made in between
    /// live only in the properties.
    /// </summary>
    private readonly StorageDictionary _storage;
    private DateTime _lastAttentionTime;

    public FacebookForeverManager(StorageDictionary storage)
    {
        _storage = storage;
        // The implementation receives this object before the saved state is loaded, so its
        // constructor must only keep the reference. The callbacks let it raise events that C#
        // allows only the declaring class to invoke.
        ManagerImplementation = new FacebookManagerStub(this, FireAccountConnectedEvent, FireAccountDisconnectedEvent);
        _lastAttentionTime = storage.GetDateTime(LastAttentionTimeKey, DateTime.MinValue);
        CurrentRewardState = storage.GetEnum(RewardStateKey, FacebookRewardState.NotAwarded);
        AccountConnected = storage.Get(AccountConnectedKey, false);
        UserId = storage.Get(UserIdKey, "");
        // The fallback depends on AccountConnected, which must therefore be loaded first: a save
        // with AccountConnected true and no login type loads as Classic, and one with neither as
        // None.
        LoginType = storage.GetEnum(LoginTypeKey, AccountConnected ? FacebookLoginType.Classic : FacebookLoginType.None);
        ManagerImplementation.SetConsent(true);
    }

    public event Action<FacebookLoginResultType>? AccountConnectedEvent;

    public event Action? AccountDisconnectedEvent;

    public event Action? RewardAvailableToCollectEvent;

    public event Action<bool>? RequiresAttentionChangedEvent;

    public IFacebookManager ManagerImplementation { get; }

    public IFacebookEvents EventsImplementation { get; } = new FacebookEventsStub();

    public FacebookRewardState CurrentRewardState { get; private set; }

    public bool AccountConnected { get; private set; }

    public string UserId { get; private set; }

    public FacebookLoginType LoginType { get; private set; }

    public bool AvailableOnPlatform => false;

    /// <summary>
    /// AvailableOnPlatform is false, so the &amp;&amp; stops there and the implementation's own
    /// IsAvailable is not asked.
    /// </summary>
    public bool IsAvailable => AvailableOnPlatform && ManagerImplementation.IsAvailable;

    public bool RequiresAttention => false;

    public void ApplicationPaused(bool paused)
    {
        if (!paused)
        {
            EventsImplementation.ReturnedToGame();
        }
    }

    public void ResetAttentionRequired()
    {
        _lastAttentionTime = AntiCheatDateTime.UtcNow;
        FireRequiresAttentionChangedEvent();
    }

    public void SetUserId(string userId) => UserId = userId;

    public void SetLoginType(FacebookLoginType loginType)
    {
        // The reward opens only from NotAwarded. A first login as Classic moves it to
        // AvailableToCollect and raises the event; logging out and in again finds another state
        // and raises nothing, as no code here sets NotAwarded again.
        LoginType = loginType;
        AccountConnected = loginType != FacebookLoginType.None;
        if (AccountConnected && CurrentRewardState == FacebookRewardState.NotAwarded)
        {
            // Set before the event, because the handler in FacebookGameManager checks this state
            // and would ignore the call otherwise.
            CurrentRewardState = FacebookRewardState.AvailableToCollect;
            RewardAvailableToCollectEvent?.Invoke();
        }
    }

    public void ReceivedReward() => CurrentRewardState = FacebookRewardState.Received;

    public StorageDictionary Serialize()
    {
        _storage.Set(LastAttentionTimeKey, _lastAttentionTime);
        _storage.Set(RewardStateKey, CurrentRewardState);
        _storage.Set(AccountConnectedKey, AccountConnected);
        _storage.Set(UserIdKey, UserId);
        _storage.Set(LoginTypeKey, LoginType);
        return _storage;
    }

    private void FireAccountConnectedEvent(FacebookLoginResultType result)
    {
        AccountConnectedEvent?.Invoke(result);
        FireRequiresAttentionChangedEvent();
    }

    private void FireAccountDisconnectedEvent()
    {
        AccountDisconnectedEvent?.Invoke();
        FireRequiresAttentionChangedEvent();
    }

    private void FireRequiresAttentionChangedEvent() => RequiresAttentionChangedEvent?.Invoke(RequiresAttention);
}
