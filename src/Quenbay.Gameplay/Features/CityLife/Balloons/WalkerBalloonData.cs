/*
 * Decides whether a kind of balloon may appear, by a limit shared within its group and by two
 * cooldowns of its own. Showing a balloon stamps the kind's show time and raises the group's
 * count, collecting stamps the click time, and expiring lowers the count again. Kinds of one group
 * must share one group object, or the limit would not hold across them.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>How many balloons of one group are up right now. Not saved: after a reload none is.</summary>
public sealed class WalkerBalloonGroupData(WalkerBalloonGroupProperties properties)
{
    public WalkerBalloonGroupProperties Properties { get; } = properties;

    public int CurrentVisible { get; private set; }

    public bool IsAvailable => Properties.MaxSimultaneousVisible == 0 || CurrentVisible < Properties.MaxSimultaneousVisible;

    public void Shown() => CurrentVisible++;

    /// <summary>
    /// Never falls below zero, as a negative count would let more balloons up than the limit.
    /// </summary>
    public void Expired() => CurrentVisible = Math.Max(0, CurrentVisible - 1);
}

/// <summary>The cooldowns of one kind of balloon, counted in total minutes played and saved.</summary>
public sealed class WalkerBalloonData : IStorable
{
    public const string MinutesPlayedAtLastClickKey = "MinutesPlayedAtLastClick";

    // The spelling is that of the saves already written.
    public const string MinutesPlayedAtLastShownKey = "MinutesPLayedAtLastShown";

    private readonly StorageDictionary _storage;
    private readonly GameState _gameState;

    public WalkerBalloonData(StorageDictionary storage, WalkerBalloonGroupData groupData, GameState gameState, WalkerBalloonProperties properties)
    {
        _storage = storage;
        GroupData = groupData;
        _gameState = gameState;
        Properties = properties;
        // A missing entry counts as minute 0, so a kind never collected or shown still waits out
        // its cooldowns from the start of play.
        MinutesPlayedAtLastClick = storage.Get(MinutesPlayedAtLastClickKey, 0L);
        MinutesPlayedAtLastShown = storage.Get(MinutesPlayedAtLastShownKey, 0L);
    }

    public WalkerBalloonGroupData GroupData { get; }

    public WalkerBalloonProperties Properties { get; }

    public long MinutesPlayedAtLastClick { get; private set; }

    public long MinutesPlayedAtLastShown { get; private set; }

    public bool IsAvailable
    {
        get
        {
            if (!GroupData.IsAvailable)
            {
                return false;
            }

            // Both cooldowns must have passed. Shown at minute 100 with a show cooldown of 5, a
            // kind is held back at 104 and free at 105, if the click cooldown allows it too.
            var minutesPlayed = MinutesPlayed;
            return minutesPlayed - MinutesPlayedAtLastClick >= Properties.CooldownAfterClickMinutes
                && minutesPlayed - MinutesPlayedAtLastShown >= Properties.CooldownAfterShowMinutes;
        }
    }

    private long MinutesPlayed => _gameState.TotalMinutesPlayed.Value;

    public void MarkShown()
    {
        MinutesPlayedAtLastShown = MinutesPlayed;
        GroupData.Shown();
    }

    public void MarkCollected() => MinutesPlayedAtLastClick = MinutesPlayed;

    /// <summary>
    /// Must be paired with an earlier MarkShown, as it gives back the place in the group which that
    /// call took. The cooldowns stay as they are.
    /// </summary>
    public void MarkExpired() => GroupData.Expired();

    public StorageDictionary Serialize()
    {
        _storage.Set(MinutesPlayedAtLastClickKey, MinutesPlayedAtLastClick);
        _storage.Set(MinutesPlayedAtLastShownKey, MinutesPlayedAtLastShown);
        return _storage;
    }
}
