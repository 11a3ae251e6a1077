/*
 * Keeps the pool of builders: a number of permanent cranes, a list of free temporary ones and a
 * record for each tracked build. StartTracking takes a crane and FinishTracking gives it back; a
 * temporary crane moves from the free list into its BuildInfo and back, while a permanent one is
 * only counted. Occupied numbers are worked out from the builds' timers on each read, so a build
 * that runs out frees its permanent crane before FinishTracking is called. Hiring and buying add
 * cranes through AddTemporaryCranes and AddCranes, and Serialize writes the state into the
 * dictionary given to the constructor.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.AbTests;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Buildings.Cranes;

/// <summary>The builders, called cranes in the code and the save: they limit how many builds run at once.</summary>
public sealed partial class CraneManager
{
    private const string PermanentBuildsKey = "PermanentCraneBuildings";
    private const string TemporaryBuildsKey = "TemporaryCraneBuildings";
    private const string CraneCountKey = "craneCount";
    private const string TemporaryCranesKey = "temporaryCranes";
    private const string PermanentCranesPurchasedKey = "PermanentCranesPurchased";

    // Cranes that were added together expire one after the other.
    private const double ExpiryStaggerSeconds = 0.1;

    private readonly StorageDictionary _storage;
    private readonly TimeKeeper _timeKeeper;
    private readonly GameState _gameState;
    private readonly PopupManager _popupManager;
    private readonly CraneManagerProperties _properties;
    private readonly FeatureFlagProperties _featureFlags;
    private readonly IAPStore<VorrStoreProduct> _iapStore;
    private readonly Dictionary<string, BuildInfo> _permanentBuilds;
    /// <summary>
    /// Holds the builds that started with no permanent crane free, including one-off hires, whose
    /// BuildInfo has no temporary crane.
    /// </summary>
    private readonly Dictionary<string, BuildInfo> _temporaryBuilds;
    private readonly List<DelayedAction> _availableTemporaryCranes;
    private int _permanentCranesPurchased;

    public CraneManager(
        StorageDictionary storage, TimeKeeper timeKeeper, GameState gameState, PopupManager popupManager,
        LocalAbTestManager abTestManager, StartingCranesAbTestProperties startingCranes, CraneManagerProperties properties,
        FeatureFlagProperties featureFlags, IAPStore<VorrStoreProduct> iapStore)
    {
        _storage = storage;
        _timeKeeper = timeKeeper;
        _gameState = gameState;
        _popupManager = popupManager;
        _properties = properties;
        _featureFlags = featureFlags;
        _iapStore = iapStore;
        _permanentBuilds = storage.GetDictionaryModels(PermanentBuildsKey, LoadBuild);
        _temporaryBuilds = storage.GetDictionaryModels(TemporaryBuildsKey, LoadBuild);
        // A saved timer that cannot run would keep its hired builder for good, its time never passing: it has had its time.
        _availableTemporaryCranes =
            storage.GetModels(TemporaryCranesKey, LoadTemporaryCrane).FindAll(crane => crane.IsRunning || crane.IsPaused);
        // The test value serves only a save without a count; a stored count wins, even 0, so later
        // changes to the test do not alter it.
        TotalPermanentCranes = storage.Contains(CraneCountKey) ? storage.Get(CraneCountKey, 0) : abTestManager.GetValue(startingCranes);
        _permanentCranesPurchased = storage.Get(PermanentCranesPurchasedKey, 0);

        BuildInfo LoadBuild(StorageDictionary node) => new(node, timeKeeper, LoadTemporaryCrane);

        // Free cranes and those inside saved builds both get this callback, so a crane that comes
        // back from a build can still expire out of the free list.
        DelayedAction LoadTemporaryCrane(StorageDictionary node) => new(node, timeKeeper, OnTemporaryCraneExpired);
    }

    /// <summary>Raised with the occupied and the total number of cranes.</summary>
    public event Action<int, int>? BuildCountChangedEvent;

    /// <summary>Raised with the change in the number of available temporary cranes.</summary>
    public event Action<int>? TempCraneCountChangedEvent;

    /// <summary>Raised with the number of permanent cranes added.</summary>
    public event Action<int>? CraneCountChangedEvent;

    public int TotalPermanentCranes { get; private set; }

    public int OccupiedPermanentCraneCount => _permanentBuilds.Values.Sum(build => build.OccupiedCranes);

    /// <summary>
    /// With 2 permanent cranes and 2 running builds on them this is 0; once one build's time is up
    /// it is 1, even if FinishTracking has not run.
    /// </summary>
    public int AvailablePermanentCranes => TotalPermanentCranes - OccupiedPermanentCraneCount;

    /// <summary>The expiry timers of the free temporary cranes, then of those at work.</summary>
    public List<DelayedAction> AllTemporaryCranes =>
        [.. _availableTemporaryCranes, .. _temporaryBuilds.Values.SelectMany(build => build.TemporaryCranes)];

    public int TotalTemporaryCranes => AllTemporaryCranes.Count;

    public int AvailableTemporaryCranes => _availableTemporaryCranes.Count;

    /// <summary>
    /// A one-off hire adds 0, and so does a build whose temporary crane expired during the work.
    /// TotalTemporaryCranes leaves that crane out too, so the two numbers drop together.
    /// </summary>
    public int OccupiedTemporaryCraneCount => _temporaryBuilds.Values.Sum(build => build.HasTemporaryCrane ? build.OccupiedCranes : 0);

    public int TotalCraneCount => TotalPermanentCranes + TotalTemporaryCranes;

    public int AvailableCraneCount => AvailablePermanentCranes + AvailableTemporaryCranes;

    public int OccupiedCraneCount => OccupiedPermanentCraneCount + OccupiedTemporaryCraneCount;

    public bool WillUseTempCrane => AvailableTemporaryCranes > 0 && AvailablePermanentCranes <= 0;

    /// <summary>
    /// Gives the build a permanent crane, else a temporary one; with neither it runs on a one-off hire that no count includes.
    /// </summary>
    public void StartTracking(string identifier, double delayInSeconds, TimeGroup timeGroup)
    {
        // Both choices are made before the new entry is stored, because storing it could already
        // occupy the last permanent crane. WillUseTempCrane implies that no permanent crane is
        // free, so a temporary crane only ever goes with an entry in _temporaryBuilds.
        var builds = AvailablePermanentCranes > 0 ? _permanentBuilds : _temporaryBuilds;
        DelayedAction? temporaryCrane = null;
        if (WillUseTempCrane)
        {
            temporaryCrane = _availableTemporaryCranes[0];
            _availableTemporaryCranes.RemoveAt(0);
        }

        var build = new BuildInfo(identifier, new DelayedAction(_timeKeeper, delayInSeconds, timeGroup, null), temporaryCrane);
        if (builds.TryGetValue(identifier, out var replaced))
        {
            Log.Error($"The building '{identifier}' is already being tracked! The current entry will be replaced: {replaced} -> {build}");
        }

        builds[identifier] = build;
        FireBuildCountChangedEvent();
    }

    public void FinishTracking(string identifier)
    {
        // An identifier that is not tracked changes nothing and raises no event.
        if (_temporaryBuilds.Remove(identifier, out var build) || _permanentBuilds.Remove(identifier, out build))
        {
            build.Finish();
            // Only cranes with time left return to the free list; one that expired during the
            // build is dropped with its entry.
            _availableTemporaryCranes.AddRange(build.TemporaryCranes);
            FireBuildCountChangedEvent();
        }
    }

    public void AddCranes(int count)
    {
        // The purchase counter is left alone; ConsumeProduct raises it separately, so cranes added
        // in another way do not use up the purchase limit.
        TotalPermanentCranes += count;
        FireBuildCountChangedEvent();
        CraneCountChangedEvent?.Invoke(count);
    }

    public void AddTemporaryCranes(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // With a lifetime of 24 hours, three cranes get 86400, 86400.1 and 86400.2 seconds, so
            // their timers do not end together.
            double lifetime = _properties.TemporaryCraneExpireTimeSeconds + i * ExpiryStaggerSeconds;
            _availableTemporaryCranes.Add(new DelayedAction(_timeKeeper, lifetime, TimeGroup.GameTime, OnTemporaryCraneExpired));
        }

        FireBuildCountChangedEvent();
        TempCraneCountChangedEvent?.Invoke(count);
    }

    /// <summary>The kind of crane that a build holds, if it holds one.</summary>
    public CurrencyType? GetCraneType(string identifier) =>
        _permanentBuilds.ContainsKey(identifier) ? CurrencyType.Crane
        : _temporaryBuilds.GetValueOrDefault(identifier) is { HasTemporaryCrane: true } ? CurrencyType.TempCrane
        : null;

    /// <summary>
    /// Null when the build is not tracked, runs on a one-off hire or has lost its temporary crane
    /// to expiry.
    /// </summary>
    public Sprite? GetCraneSprite(string identifier) =>
        GetCraneType(identifier) is { } crane ? CurrencySpriteAssetCollection.GetCurrencySprite(crane, CurrencySpriteSize.Smallest) : null;

    public void Serialize()
    {
        _storage.Set(PermanentBuildsKey, _permanentBuilds);
        _storage.Set(TemporaryBuildsKey, _temporaryBuilds);
        _storage.Set(CraneCountKey, TotalPermanentCranes);
        _storage.Set(TemporaryCranesKey, _availableTemporaryCranes);
        _storage.Set(PermanentCranesPurchasedKey, _permanentCranesPurchased);
    }

    private void OnTemporaryCraneExpired()
    {
        // Sweeps the free list instead of looking for the timer that fired. A crane at work is not
        // in that list, so its expiry can raise the event with 0; its BuildInfo stops reporting it
        // by itself.
        int expired = _availableTemporaryCranes.RemoveAll(crane => !crane.IsRunning);
        TempCraneCountChangedEvent?.Invoke(-expired);
    }

    private void FireBuildCountChangedEvent() => BuildCountChangedEvent?.Invoke(OccupiedCraneCount, TotalCraneCount);
}
