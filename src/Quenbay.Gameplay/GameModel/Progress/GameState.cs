/*
 * Restores the player's state from a StorageDictionary, keeps that dictionary, and writes the
 * current values back into it in Serialize. The constructor fills the fields that the level,
 * wallet, city total and play time code works on, then starts the play timer and brings the level
 * in line with the experience owned. ShowUpdate stands apart from this: it requests the update
 * notice and remembers for which version and when it did, and those two values are saved as well.
 */
using Quenbay.Foundation;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.GameModel.Progress;

/// <summary>The player's level, wallets and city totals: the one place where currencies are spent and earned.</summary>
public sealed partial class GameState : IStorable
{
    /// <summary>
    /// These names are what wallets are asked for, and they follow the enum: renaming a
    /// CurrencyType member changes the string, and amounts kept under the old name are no longer
    /// found.
    /// </summary>
    public const string CashCurrency = nameof(CurrencyType.Cash);
    public const string GoldCurrency = nameof(CurrencyType.Gold);
    public const string XPCurrency = nameof(CurrencyType.XP);
    public const string LevelUpCurrency = nameof(CurrencyType.LevelUp);
    public const string SilverOreCurrency = nameof(CurrencyType.SilverOre);
    public const string GoldOreCurrency = nameof(CurrencyType.GoldOre);
    public const string DiamondOreCurrency = nameof(CurrencyType.DiamondOre);
    public const string SilverNuggetCurrency = nameof(CurrencyType.SilverNugget);
    public const string GoldNuggetCurrency = nameof(CurrencyType.GoldNugget);
    public const string DiamondNuggetCurrency = nameof(CurrencyType.DiamondNugget);
    public const string SilverKeyCurrency = nameof(CurrencyType.SilverKey);
    public const string GoldKeyCurrency = nameof(CurrencyType.GoldKey);
    public const string DiamondKeyCurrency = nameof(CurrencyType.DiamondKey);
    public const string TokenCurrency = nameof(CurrencyType.Token);
    public const string PresentCurrency = nameof(CurrencyType.Present);
    public const string TicketCurrency = nameof(CurrencyType.Ticket);
    public const string WonderPointCurrency = nameof(CurrencyType.WonderPoint);
    public const string GameStateWalletIdentifier = "GameState";

    /// <summary>
    /// The key texts are part of the save format, including the two that start in lower case. With
    /// a changed text the saved value is not found and the default is used.
    /// </summary>
    private const string LevelKey = "Level";
    private const string WalletsKey = "Wallets";
    private const string TotalMinutesPlayedKey = "TotalMinutesPlayed";
    private const string TotalFiveMinuteSessionsKey = "TotalFiveMinuteSessions";
    private const string GlobalHappinessKey = "GlobalHappiness";
    private const string GlobalPopulationKey = "GlobalPopulation";
    private const string GlobalHousingKey = "GlobalHousing";
    private const string GlobalEmployeesKey = "GlobalEmployees";
    private const string GlobalJobsKey = "GlobalJobs";
    private const string PopulationAbsDeltaKey = "PopulationAbsDelta";
    private const string EmployeesAbsDeltaKey = "EmployeesAbsDelta";
    private const string ShownUpdatePopupVersionKey = "shownUpdatePopupVersion";
    private const string ShownUpdatePopupTimestampKey = "shownUpdatePopupTimestamp";
    private const string FirstPlayTimeDateTimeKey = "FirstPlayTimeDateTime";
    private const string OnlineTimeKey = "OnlineTime";
    private const string OfflineTimeKey = "OfflineTime";
    private const string BackgroundTimeKey = "BackgroundTime";
    private const string UndeterminedTimeKey = "UndeterminedTime";

    private static readonly TimeSpan UpdateReminderInterval = TimeSpan.FromHours(48);

    /// <summary>
    /// The dictionary passed to the constructor, kept so that Serialize can update it in place.
    /// </summary>
    private readonly StorageDictionary _storage;
    private readonly PopupManager _popupManager;
    private readonly GameStateProperties _properties;
    private readonly GameStats _gameStats;
    private readonly DateTime _firstPlayDateTime;
    /// <summary>
    /// The version that was running when the notice was last shown, or empty if it has not been
    /// shown yet.
    /// </summary>
    private string _shownUpdatePopupVersion;
    private DateTime _shownUpdatePopupTimestamp;

    public GameState(
        StorageDictionary storage,
        PopupManager popupManager,
        RoutineRunner routineRunner,
        GameStateProperties properties,
        GameStats gameStats,
        CustomizationWalkerBalloonProperties customizationProperties)
    {
        // The order matters up to the end of the constructor: ProcessXPGain reads the level
        // properties and the wallets, and a level-up also uses the statistics, the city totals and
        // the minutes played, so all of these must be set before it runs.
        _storage = storage;
        _popupManager = popupManager;
        _properties = properties;
        _gameStats = gameStats;
        CustomizationProperties = customizationProperties;

        // A new player starts at level 1, the first entry of the level properties.
        _level = new(storage.Get(LevelKey, 1));
        UserProperties.SetLevel(Level);
        _totalMinutesPlayed = new(storage.Get(TotalMinutesPlayedKey, 0L));
        _totalFiveMinuteSessions = new(storage.Get(TotalFiveMinuteSessionsKey, 0L));
        _globalHappiness = new(storage.Get(GlobalHappinessKey, 0));
        _globalPopulation = new(storage.Get(GlobalPopulationKey, 0));
        _globalHousing = new(storage.Get(GlobalHousingKey, 0));
        _globalEmployees = new(storage.Get(GlobalEmployeesKey, 0));
        _globalJobs = new(storage.Get(GlobalJobsKey, 0));
        _populationAbsDelta = storage.Get(PopulationAbsDeltaKey, 0);
        _employeesAbsDelta = storage.Get(EmployeesAbsDeltaKey, 0);
        // Has to come before CreateWallet below, which searches this list and would fail on null.
        _wallets = storage.GetModels(WalletsKey, wallet => new Wallet(wallet));
        _shownUpdatePopupVersion = storage.Get(ShownUpdatePopupVersionKey, "");
        _shownUpdatePopupTimestamp = storage.GetDateTime(ShownUpdatePopupTimestampKey, DateTime.MinValue);
        // Without a saved value the first play is now. Serialize stores it, so later starts read
        // the same moment back.
        _firstPlayDateTime = storage.GetDateTime(FirstPlayTimeDateTimeKey, AntiCheatDateTime.UtcNow);
        // Makes sure that the main wallet exists: a new player gets one here, while a loaded
        // wallet of this type is kept with its contents and is only given the owner.
        CreateWallet(WalletType.GameState, GameStateWalletIdentifier);
        _onlineTime = storage.Get(OnlineTimeKey, 0L);
        _offlineTime = storage.Get(OfflineTimeKey, 0L);
        _backgroundTime = storage.Get(BackgroundTimeKey, 0L);
        _undeterminedTime = storage.Get(UndeterminedTimeKey, 0L);

        // The routine loops without end, so this one start serves the whole session. Its first
        // step sets the timers to 0 and yields, so no time is counted while the constructor is
        // still running.
        routineRunner.StartRoutine(PlayTimerRoutine());

        // A new balance may ask for less experience than the player already has.
        ProcessXPGain(0);
    }

    public CustomizationWalkerBalloonProperties CustomizationProperties { get; }

    public double CityStatsWarningCooldownMinutes => _properties.CityStatsWarningCooldownMinutes;

    public double ShowUpgradeSignLevel => _properties.ShowUpgradeSignLevel;

    /// <summary>
    /// When the update notice was last shown, never later than now: a notice shown while the trusted clock ran ahead (a guess
    /// from a device set ahead, corrected later) holds the next one back for two days at most rather than until that moment comes.
    /// </summary>
    private DateTime ShownUpdatePopupTimestamp => PastMoments.NotLaterThanNow(ref _shownUpdatePopupTimestamp);

    /// <summary>Tells the player that a newer version is out, at most once in two days.</summary>
    public void ShowUpdate()
    {
        var now = AntiCheatDateTime.UtcNow;
        // Both conditions must hold to stay silent. After 47 hours on the same version nothing is
        // shown, and from 48 hours on it is shown again; once the running version has changed, the
        // waiting time no longer counts.
        if (_shownUpdatePopupVersion == VorrGameConstants.Version && now - ShownUpdatePopupTimestamp < UpdateReminderInterval)
        {
            return;
        }

        // Noted when the popup is requested, not when the player answers, so "not now" and the
        // green button start the same waiting time.
        _shownUpdatePopupVersion = VorrGameConstants.Version;
        _shownUpdatePopupTimestamp = now;
        // The address is read from AppSettings when the green button is pressed, not when the
        // popup is built. The red button is given no action.
        _popupManager.RequestSinglePopup(new GenericPopupRequest("update_available")
            .SetDismissable(false)
            .SetTexts(Localization.Key("update_available"), Localization.Key("update_older_version"))
            .SetGreenButton(Localization.Key("update_go"), action: () => Application.OpenUrl(AppSettings.Current.UpdateUrl))
            .SetRedButton(Localization.Key("not_now")));
    }

    /// <summary>
    /// Returns the dictionary held by this object, not a copy: a later call changes what an earlier
    /// caller received. Entries under keys not written here stay in it. The minutes and seconds of
    /// the present session are not saved and start from 0 next time.
    /// </summary>
    public StorageDictionary Serialize()
    {
        _storage.Set(LevelKey, Level);
        // Holds the experience too, so Level and the wallets belong together; if the saved
        // experience is enough for a higher level, the constructor catches up at the next load.
        _storage.Set(WalletsKey, _wallets);
        _storage.Set(TotalMinutesPlayedKey, TotalMinutesPlayed.Value);
        _storage.Set(TotalFiveMinuteSessionsKey, TotalFiveMinuteSessions.Value);
        _storage.Set(GlobalHappinessKey, GlobalHappiness.Value);
        _storage.Set(GlobalPopulationKey, GlobalPopulation.Value);
        _storage.Set(GlobalHousingKey, GlobalHousing.Value);
        _storage.Set(GlobalEmployeesKey, GlobalEmployees.Value);
        _storage.Set(GlobalJobsKey, GlobalJobs.Value);
        _storage.Set(PopulationAbsDeltaKey, _populationAbsDelta);
        _storage.Set(EmployeesAbsDeltaKey, _employeesAbsDelta);
        _storage.Set(ShownUpdatePopupVersionKey, _shownUpdatePopupVersion);
        // Goes through the property and not the field, so a moment that lies ahead of the trusted
        // clock is not written to the save.
        _storage.Set(ShownUpdatePopupTimestampKey, ShownUpdatePopupTimestamp);
        _storage.Set(FirstPlayTimeDateTimeKey, _firstPlayDateTime);
        _storage.Set(OnlineTimeKey, _onlineTime);
        _storage.Set(OfflineTimeKey, _offlineTime);
        _storage.Set(BackgroundTimeKey, _backgroundTime);
        _storage.Set(UndeterminedTimeKey, _undeterminedTime);
        return _storage;
    }
}
