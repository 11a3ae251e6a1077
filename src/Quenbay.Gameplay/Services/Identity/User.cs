using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Services.Reports;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Services.Identity;

/// <summary>The player of this install: their ids, whether they have paid, and how long they have played.</summary>
public sealed class User
{
    private const string UserKeyKey = "UserKey";
    private const string IsPayingUserKey = "IsPayingUser";
    private const string InstallIdKey = "InstallId";
    private const string FirstAppOpenKey = "FirstAppOpen";
    private const string SecondsPlayedKey = "SecondsPlayed";
    private const string TrackedPlaytimeKey = "TrackedPlaytimeFromTheStart";
    private const string UserKeyMetadataKey = "user_key";

    private readonly StorageDictionary _storage;
    private double _secondsPlayedBefore;

    // Null while the game is in the background.
    private DateTime? _lastEnterTime = AntiCheatDateTime.UtcNow;

    // How far the trusted clock stood from the play time at the last confirmation: between two confirmations the clock runs with
    // the play time, so a confirmation that moves this back has set the clock back by as much.
    private DateTime _clockLessPlayTime = ClockLessPlayTime();

    public User(StorageDictionary storage)
    {
        _storage = storage;
        UserKey = storage.Get(UserKeyKey, "");
        IsPayingUser = storage.Get(IsPayingUserKey, false);
        InstallId = storage.Get(InstallIdKey, Guid.NewGuid().ToString());
        IsFirstAppOpen = !storage.Contains(FirstAppOpenKey);
        FirstAppOpenDate = Min(storage.GetDateTime(FirstAppOpenKey, AntiCheatDateTime.UtcNow), AntiCheatDateTime.UtcNow);
        _secondsPlayedBefore = storage.Get(SecondsPlayedKey, 0.0);
        TrackingPlaytimeFromFirstOpen = storage.Get(TrackedPlaytimeKey, !storage.Contains(InstallIdKey));
        UserProperties.SetInstallId(InstallId);
        ReportUserKey();
        AntiCheatDateTime.LastConfirmedTimestampUpdateEvent += OnTrustedTimeConfirmed;
    }

    /// <summary>The player's id on the game server; empty until the server has given one.</summary>
    public string UserKey { get; private set; }

    public bool IsPayingUser { get; private set; }

    public string InstallId { get; }

    /// <summary>The first start, never later than now (see <see cref="OnTrustedTimeConfirmed"/>).</summary>
    public DateTime FirstAppOpenDate { get; private set; }

    public bool IsFirstAppOpen { get; private set; }

    /// <summary>False for an install that is older than the counting of play time.</summary>
    public bool TrackingPlaytimeFromFirstOpen { get; }

    /// <summary>The best key known, even when there is no model.</summary>
    public static string? GetUserKey(User? user) =>
        user is { UserKey: { Length: > 0 } key } ? key : ExceptionReporter.UserKey is { Length: > 0 } reported ? reported : null;

    public void SetUserKey(string key)
    {
        if (key != UserKey)
        {
            UserKey = key;
            ReportUserKey();
        }
    }

    public void SetPayingUser() => IsPayingUser = true;

    public double GetTotalSecondsPlayed() => _secondsPlayedBefore + ((AntiCheatDateTime.UtcNow - _lastEnterTime)?.TotalSeconds ?? 0);

    public void ApplicationPaused(bool paused)
    {
        _secondsPlayedBefore = GetTotalSecondsPlayed();
        _lastEnterTime = paused ? null : AntiCheatDateTime.UtcNow;
        IsFirstAppOpen &= !paused;
    }

    public void Release() => AntiCheatDateTime.LastConfirmedTimestampUpdateEvent -= OnTrustedTimeConfirmed;

    public void Serialize()
    {
        _storage.Set(UserKeyKey, UserKey);
        _storage.Set(IsPayingUserKey, IsPayingUser);
        _storage.Set(InstallIdKey, InstallId);
        _storage.Set(FirstAppOpenKey, FirstAppOpenDate);
        _storage.Set(SecondsPlayedKey, GetTotalSecondsPlayed());
        _storage.Set(TrackedPlaytimeKey, TrackingPlaytimeFromFirstOpen);
    }

    private static DateTime Min(DateTime first, DateTime second) => first < second ? first : second;

    private static DateTime ClockLessPlayTime() => AntiCheatDateTime.UtcNow.AddSeconds(-AntiCheatDateTime.CurrentPlayTime);

    /// <summary>
    /// A confirmation may set the trusted clock back (a guess from a device set ahead, corrected by the time server). The moment
    /// the game came to the front, stamped by the clock that ran ahead, goes back with it, so that the time the clock was ahead
    /// is not taken off the play time and what was played before the correction still counts; the first start, which may date
    /// from an earlier run, counts as now at the latest, so that the days since it are never below none.
    /// </summary>
    private void OnTrustedTimeConfirmed(TimestampSource source)
    {
        var clockLessPlayTime = ClockLessPlayTime();
        if (clockLessPlayTime < _clockLessPlayTime && _lastEnterTime is { } enter)
        {
            _lastEnterTime = enter - (_clockLessPlayTime - clockLessPlayTime);
        }

        _clockLessPlayTime = clockLessPlayTime;
        FirstAppOpenDate = Min(FirstAppOpenDate, AntiCheatDateTime.UtcNow);
    }

    private void ReportUserKey()
    {
        UserProperties.SetHalvekId(UserKey);
        LogMetadata.SetUserMetadata(UserKeyMetadataKey, UserKey);
    }
}
