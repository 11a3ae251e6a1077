/*
 * Keeps the daily track as two lists: upcoming rewards, refilled to a fixed length, and the last
 * few collected ones. LapseDay counts a day of return, after which FillAndUpdate extends the track
 * and works out the states from CurrentDay. Collecting runs from Collect through a video popup to
 * OnCollected, which pays the reward, moves it to the other list and refills the track. Day, lists
 * and last collected target are restored in the constructor and written back by Serialize.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Gameplay.Features.Shop.Returning;

/// <summary>
/// A track of rewards, each due on a day of return. One is collected a day, doubled by a video; after the configured
/// ones the track goes on with random rewards.
/// </summary>
public sealed class DailyProgressManager : ReturningRewardsModule
{
    public const int LookAheadSize = 8;
    /// <summary>
    /// Enforced after the collected event is raised, so during that event the list can hold one
    /// more.
    /// </summary>
    public const int MaxCollected = 4;

    private const string DayKey = "Day";
    private const string LastCollectedDayKey = "LastCollectedDay";
    private const string UpcomingKey = "Upcoming";
    private const string CollectedKey = "Collected";

    private readonly DailyProgressProperties _properties;
    private readonly FeatureFlagProperties _featureFlags;
    /// <summary>
    /// In order of target. The first entry is the next reward and the one that can be Pending; new
    /// ones are added at the end.
    /// </summary>
    private readonly List<DailyProgressReward> _upcoming;
    /// <summary>
    /// Oldest first, so the last entry is the most recent one.
    /// </summary>
    private readonly List<DailyProgressReward> _collected;

    public DailyProgressManager(
        ReturningRewardsManager manager, StorageDictionary storage, GameState gameState, PopupManager popupManager,
        DailyProgressProperties properties, VideoAds3Manager videoAds3Manager, FeatureFlagProperties featureFlags)
        : base(manager, storage, gameState, popupManager, videoAds3Manager)
    {
        (_properties, _featureFlags) = (properties, featureFlags);
        // Restores the saved track without extending it; that is left to SetIsEnabled, once the
        // manager switches the track on.
        CurrentDay = storage.Get(DayKey, 0);
        LastCollectedTarget = storage.Get(LastCollectedDayKey, 0);
        _upcoming = storage.GetModels(UpcomingKey, node => new DailyProgressReward(node, videoAds3Manager));
        _collected = storage.GetModels(CollectedKey, node => new DailyProgressReward(node, videoAds3Manager));
    }

    public override bool IsActive => base.IsActive && _featureFlags.DailyRewardsEnabled;

    public override bool HasStarted => _upcoming.Count > 0;

    /// <summary>Days of return counted while the track was active.</summary>
    public int CurrentDay { get; private set; }

    public int LastCollectedTarget { get; private set; }

    public int NextUpcomingTarget => HasStarted ? _upcoming[0].Target : 0;

    public IReadOnlyList<DailyProgressReward> Upcoming => _upcoming;

    public IReadOnlyList<DailyProgressReward> Collected => _collected;

    /// <summary>
    /// Relies on the state last set by UpdateStates, so a change to the day or the list has to be
    /// followed by that call.
    /// </summary>
    public override bool HasPendingReward => HasStarted && _upcoming[0].State == DailyRewardState.Pending;

    /// <summary>
    /// Does not ask for a pending reward, so the popup can also show progress. HasCollected is what
    /// holds it back for the rest of the day, since an overdue next reward turns Pending right
    /// after a collection.
    /// </summary>
    public override bool CanOpenPopup => IsActive && HasStarted && base.CanOpenPopup && !HasCollected;

    public override bool TryOpenPopup()
    {
        if (!CanOpenPopup)
        {
            return false;
        }

        OpenPopup();
        return true;
    }

    public override void OpenPopup()
    {
        if (CanOpenPopup)
        {
            base.OpenPopup();
            PopupManager.RequestSinglePopup(new DailyProgressPopupRequest(_upcoming[0], _collected.Count, OnPopupClosed));
        }
    }

    public override void OnPopupClosed()
    {
        base.OnPopupClosed();
        UpdateStates();
    }

    /// <summary>Offers the due reward in the popup in which a video doubles it.</summary>
    public void Collect()
    {
        if (HasPendingReward)
        {
            // Held on to for the callback, because the head of the list may have changed by the
            // time the popup reports back.
            var reward = _upcoming[0];
            PopupManager.RequestInActiveSequence(
                new CollectVideoMultipliedRewardPopupRequest(reward.Reward, () => OnCollected(reward), dismissable: false));
        }
    }

    /// <summary>0 to 7 count the upcoming rewards from the next; -1 to -4 the collected ones from the last.</summary>
    public DailyProgressReward? GetRewardWithOffsetFromNextUpcoming(int offset) => offset switch
    {
        >= 0 and < LookAheadSize when offset < _upcoming.Count => _upcoming[offset],
        < 0 and >= -MaxCollected when _collected.Count + offset >= 0 => _collected[_collected.Count + offset],
        _ => null,
    };

    public override (string Key1, string Key2) GetNotificationsKeys() => ("notification_progress_reward1", "notification_progress_reward2");

    /// <summary>
    /// On day 4 a next target of 5 gives the claim message, as tomorrow's return is enough; a
    /// target of 7 gives the general one.
    /// </summary>
    public override string GetComeBackMessageKey() =>
        NextUpcomingTarget == CurrentDay + 1 ? "dailyProgress.comeBackClaimMessage" : "dailyProgress.comeBackMessage";

    /// <summary>
    /// Filling here gives a new track its rewards before the first day lapses.
    /// </summary>
    public override void SetIsEnabled(bool isEnabled)
    {
        base.SetIsEnabled(isEnabled);
        if (IsActive)
        {
            FillAndUpdate();
        }
    }

    /// <summary>
    /// A call counts as one day, however long ago the lapse was. The day goes up before the update,
    /// so a reward due today becomes Pending at once.
    /// </summary>
    public override void LapseDay(TimeSpan timeSinceLapse)
    {
        base.LapseDay(timeSinceLapse);
        if (IsActive)
        {
            HasCollected = false;
            CurrentDay++;
            FillAndUpdate();
        }
    }

    public override void Serialize()
    {
        base.Serialize();
        Storage.Set(DayKey, CurrentDay);
        Storage.Set(LastCollectedDayKey, LastCollectedTarget);
        Storage.Set(UpcomingKey, _upcoming, reward => reward.Serialize());
        Storage.Set(CollectedKey, _collected, reward => reward.Serialize());
    }

    // A popup collects the reward it shows, once: a second popup asked for by a double tap must not pay the next one.
    private void OnCollected(DailyProgressReward reward)
    {
        if (!HasPendingReward || _upcoming[0] != reward)
        {
            return;
        }

        GameState.EarnCurrencies(reward.Reward.Currency, CurrenciesEarnedReason.DailyReward, new FlyingCurrenciesData(null, 1, 1f));
        reward.State = DailyRewardState.Collected;
        HasCollected = true;
        LastCollectedTarget = reward.Target;
        _upcoming.RemoveAt(0);
        _collected.Add(reward);
        // Runs before the event, so listeners find the next reward in place and its state up to
        // date.
        FillAndUpdate();
        RaiseRewardCollected();
        if (_collected.Count > MaxCollected)
        {
            _collected.RemoveAt(0);
        }
    }

    private void FillAndUpdate()
    {
        Fill();
        UpdateStates();
    }

    // Without a configured reward to begin with, or a random one to go on with, the track stops where it is.
    private void Fill()
    {
        // Configured targets 1, 3 and 7 with an increment of 2 give 1, 3, 7, 9, 11, 13, 15, 17.
        // Rewards already in the list keep their saved targets, so a changed configuration shows
        // in those added later.
        var determined = _properties.DeterminedRewards;
        while (_upcoming.Count < LookAheadSize)
        {
            if (_upcoming.Count == 0)
            {
                if (determined.Count == 0)
                {
                    return;
                }

                _upcoming.Add(new DailyProgressReward(VideoAds3Manager, determined[0].Reward, determined[0].Target, start: 0));
                continue;
            }

            var last = _upcoming[^1];
            if (FindDetermined(last.Target) is { } next)
            {
                _upcoming.Add(new DailyProgressReward(VideoAds3Manager, next.Reward, next.Target, last.Target));
            }
            else if (_properties.RandomStreakRewards is [_, ..] randoms)
            {
                // A currency is a value, so an empty list would hand back an empty one rather than nothing: the list is asked first.
                _upcoming.Add(new DailyProgressReward(
                    VideoAds3Manager, randoms.PickRandom(), last.Target + _properties.RandomStreakTargetIncrement, last.Target));
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>
    /// Takes the first match, which is the nearest one because the list is sorted by target. The
    /// comparison is strict, so a second reward on the same day is passed over.
    /// </summary>
    private DailyProgressRewardProperties? FindDetermined(int afterTarget)
    {
        foreach (var reward in _properties.DeterminedRewards)
        {
            if (reward.Target > afterTarget)
            {
                return reward;
            }
        }

        return null;
    }

    /// <summary>
    /// On day 5, targets 4, 5 and 7 become Pending, Stored and Locked: a later reward that is
    /// already due waits until it reaches the head. A head not yet due is Upcoming.
    /// </summary>
    private void UpdateStates()
    {
        foreach (var (index, reward) in _upcoming.Index())
        {
            var reached = CurrentDay >= reward.Target;
            reward.State = index == 0
                ? reached ? DailyRewardState.Pending : DailyRewardState.Upcoming
                : reached ? DailyRewardState.Stored : DailyRewardState.Locked;
        }
    }
}
