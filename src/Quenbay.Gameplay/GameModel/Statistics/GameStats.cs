/*
 * Loads the player's statistics from storage into tracked properties, counts the new session, and
 * writes everything back when asked. The constructor fills _counters and _sums from the enum
 * members, then works out the days since the last session and passes them to CountSession.
 * Recording methods change the properties in memory, mostly through Count, and storage sees the
 * result when Serialize runs. Constructing an instance is itself a recorded session, so a second
 * one on the same storage would count another.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Tracking;
using Quenbay.Gameplay.Services.Social;

namespace Quenbay.Gameplay.GameModel.Statistics;

/// <summary>The saved counters of everything the player did. Recording something also reports it to analytics.</summary>
public sealed partial class GameStats : IStorable
{
    /// <summary>
    /// These keys share one storage with the names of all CounterKey and SumKey members, so no two
    /// may be equal.
    /// </summary>
    private const string FirstDateTimePlayedKey = "FirstDateTimePlayed";
    private const string LastDatePlayedKey = "LastDatePlayed";
    private const string TotalBuildCountPerBuildingKey = "TotalBuildCountPerBuilding";
    private const string WalkerBalloonsTappedCountPerSourceKey = "WalkerBalloonsTappedCountPerSource";
    private const string AmountOfMoneySpentKey = "AmountOfMoneySpent";

    private readonly StorageDictionary _storage;
    private readonly IFacebookEvents _facebookEvents;
    private readonly Dictionary<CounterKey, TrackedIntProperty> _counters;
    private readonly Dictionary<SumKey, TrackedCurrenciesProperty> _sums;
    private readonly TrackedDictionaryIntProperty _buildCounts;
    private readonly TrackedDictionaryIntProperty _walkerBalloonTapCounts;
    private readonly TrackedDecimalProperty _amountOfMoneySpent;
    /// <summary>
    /// The date this session began. It stays put past midnight, so a session begun on the 1st and
    /// ended on the 2nd still lets a start on the 2nd count as the next day.
    /// </summary>
    private readonly DateTime _lastDatePlayed;
    private DateTime _firstDateTimePlayed;

    public GameStats(StorageDictionary storage, IFacebookEvents facebookEvents)
    {
        _storage = storage;
        _facebookEvents = facebookEvents;
        // The member name is the key and a missing entry starts at 0, so a new CounterKey member
        // works with old saves.
        _counters = Enum.GetValues<CounterKey>().ToDictionary(key => key, key => new TrackedIntProperty(storage.Get($"{key}", 0)));
        _sums = Enum.GetValues<SumKey>().ToDictionary(key => key, key => new TrackedCurrenciesProperty(storage.GetCurrencies($"{key}")));
        _buildCounts = new(storage.GetDictionary<int>(TotalBuildCountPerBuildingKey));
        _walkerBalloonTapCounts = new(storage.GetDictionary<int>(WalkerBalloonsTappedCountPerSourceKey));
        _amountOfMoneySpent = new(storage.Get(AmountOfMoneySpentKey, 0m));
        _firstDateTimePlayed = storage.GetDateTime(FirstDateTimePlayedKey, AntiCheatDateTime.UtcNow);

        _lastDatePlayed = AntiCheatDateTime.UtcNow.Date;
        // A new save falls back on the moment just taken: midnight minus 15:00 is -15 hours, whose
        // Days is 0. A stored date later than today gives a negative number.
        var daysAway = (_lastDatePlayed - storage.GetDateTime(LastDatePlayedKey, _firstDateTimePlayed)).Days;
        IsFirstSessionOfDay = daysAway >= 1;
        // Must come last, as it needs the loaded counters and IsFirstSessionOfDay.
        CountSession(daysAway);
    }

    /// <summary>
    /// The first play, never later than now: a first play while the trusted clock ran ahead (a guess from a device set ahead,
    /// corrected later) counts from then, so that the days played are not held at none for the time the clock was ahead.
    /// </summary>
    public DateTime FirstDateTimePlayed => PastMoments.NotLaterThanNow(ref _firstDateTimePlayed);

    public bool IsFirstSessionOfDay { get; }

    public int TotalDaysSinceCleanGame => TimeSinceCleanGame.Days;

    /// <summary>
    /// The cast cuts off the fraction: 49.9 hours give 49, and TotalDaysSinceCleanGame gives 2.
    /// </summary>
    public int TotalHoursSinceCleanGame => (int)TimeSinceCleanGame.TotalHours;

    public int TotalMinutesSinceCleanGame => (int)TimeSinceCleanGame.TotalMinutes;

    /// <summary>
    /// FirstDateTimePlayed reads the clock again after UtcNow was read, so the difference can fall
    /// just below zero; Math.Max holds it at 0.
    /// </summary>
    private TimeSpan TimeSinceCleanGame => TimeSpan.FromTicks(Math.Max(0, (AntiCheatDateTime.UtcNow - FirstDateTimePlayed).Ticks));

    public StorageDictionary Serialize()
    {
        _storage.Set(FirstDateTimePlayedKey, FirstDateTimePlayed);
        _storage.Set(LastDatePlayedKey, _lastDatePlayed);
        foreach (var (key, counter) in _counters)
        {
            _storage.Set($"{key}", counter.Value);
        }

        foreach (var (key, sum) in _sums)
        {
            _storage.Set($"{key}", sum.Value);
        }

        _storage.Set(TotalBuildCountPerBuildingKey, _buildCounts.ToDictionary());
        _storage.Set(WalkerBalloonsTappedCountPerSourceKey, _walkerBalloonTapCounts.ToDictionary());
        _storage.Set(AmountOfMoneySpentKey, _amountOfMoneySpent.Value);
        return _storage;
    }

    private void CountSession(int daysAway)
    {
        Count(CounterKey.NumberOfTimesPlayed);
        if (IsFirstSessionOfDay)
        {
            Count(CounterKey.NumberOfDaysPlayed);
        }

        // Zero is a further session on the same day and leaves the streak alone; 1 extends it, and
        // a longer gap or a clock set back resets it.
        if (daysAway != 0)
        {
            _counters[CounterKey.DaysPlayedStreak].UpdateValue(daysAway == 1 ? DaysPlayedStreak.Value + 1 : 0);
        }
    }

    /// <summary>Raises a counter and returns its new value.</summary>
    private int Count(CounterKey key, int delta = 1)
    {
        _counters[key].Increment(delta);
        // Read after the followers have run, so it includes any change they made to the same
        // counter.
        return _counters[key].Value;
    }
}
