/*
 * Runs the endless routine that puts balloons on road agents, and keeps the list of those still
 * up. Each round picks one free agent and offers it to the spawners from the highest priority
 * down; the first that makes a balloon ends the round and sets the wait before the next. A balloon
 * stays in the active list until its expiry event, which also follows a collect. Collected
 * currencies are passed on to the spawners, and the presents event's spawner comes and goes with
 * that event.
 */
using System.Collections;
using Quenbay.Gameplay.Features.CityLife.Advisor;
using Quenbay.Gameplay.Features.CityLife.Traffic;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>
/// Every few seconds, once the first tutorial is over, gives a random agent of the island that carries nothing a balloon,
/// asking its balloon spawners in order of priority.
/// </summary>
public sealed class WalkerBalloonSpawner : IStorable
{
    public const float DefaultSpawnDelay = 10.0f;
    public const string WalkerBalloonFactoryKey = "WalkerBalloonFactory";

    private readonly StorageDictionary _storage;
    private readonly RoadAgentManager _roadAgentManager;
    private readonly TutorialIntermediary _tutorialManager;
    private readonly List<IWalkerBalloonSpawner> _balloonSpawners = [];
    private readonly BaseWalkerBalloonWaveController[] _waveControllers;
    private readonly List<WalkerBalloon> _activeBalloons = [];
    /// <summary>
    /// Filled and emptied within PickAgent; kept as a field so that a round needs no new list.
    /// </summary>
    private readonly List<RoadAgent> _agentCache = [];
    // One that has not moved yet has no place on the grid, and its balloon would show at the grid's origin.
    private readonly Func<RoadAgent, bool> _carriesNothing = agent => agent.WalkerBalloon is null && agent.HasPosition;
    private IEventQuery<PresentsEvent>? _presentsEventQuery;
    private List<WalkerBalloonProperties> _presentsEventRecords = [];
    private EventWalkerBalloonWaveController<PresentsEvent>? _presentsWaveController;
    /// <summary>
    /// Null until the first tutorial is over, so NextSpawnTime gives the default DateTime until
    /// then.
    /// </summary>
    private WaitUntilUTCDateTime? _spawnWait;

    public WalkerBalloonSpawner(
        StorageDictionary storage, Properties properties, RoadAgentManager roadAgentManager, TutorialIntermediary tutorialManager,
        WalkerBalloonServices services, CityAdvisor cityAdvisor, EventQuerier eventQuerier, Island island,
        BaseWalkerBalloonWaveController[] waveControllers)
    {
        _storage = storage;
        _roadAgentManager = roadAgentManager;
        _tutorialManager = tutorialManager;
        _waveControllers = waveControllers;
        // Made before the spawners, which all create their balloons through it. It gets every
        // record, the presents event's included, so that those kinds have cooldowns too.
        WalkerBalloonFactory = new WalkerBalloonFactory(
            storage.GetStorageDict(WalkerBalloonFactoryKey), services, cityAdvisor, eventQuerier, island,
            properties.AllWalkerBalloonGroupProperties, properties.AllWalkerBalloonProperties, properties.MultiplierProperties);

        // Records in the presents event's group are kept from the everyday spawner, which would
        // otherwise offer them whether or not the event runs.
        List<WalkerBalloonProperties> everyday = [.. properties.AllWalkerBalloonProperties.Where(record => record.GroupType != WalkerBalloonGroupType.PresentsEvent)];
        AddBalloonSpawner(new NormalWalkerBalloonSpawner(WalkerBalloonFactory, everyday, properties.NormalWalkerBalloonSpawnerProperties));
        SetUpPresentsEvent(properties, eventQuerier);
        services.RoutineRunner.StartRoutine(SpawnRoutine());
    }

    public WalkerBalloonFactory WalkerBalloonFactory { get; }

    /// <summary>In the order they are asked.</summary>
    public IReadOnlyList<IWalkerBalloonSpawner> BalloonSpawners => _balloonSpawners;

    /// <summary>Balloons on agents that have neither expired nor been collected.</summary>
    public IReadOnlyList<WalkerBalloon> ActiveBalloons => _activeBalloons;

    /// <summary>When the next try comes, on the trusted clock.</summary>
    public DateTime NextSpawnTime => _spawnWait?.End ?? default;

    public void AddBalloonSpawner(IWalkerBalloonSpawner spawner)
    {
        // Adding the same spawner twice would have it asked twice in a round and told twice of
        // each collect.
        if (_balloonSpawners.Contains(spawner))
        {
            return;
        }

        _balloonSpawners.Add(spawner);

        // Stable, so spawners of one priority keep the order in which they came.
        var sorted = _balloonSpawners.OrderByDescending(entry => entry.Priority).ToList();
        // The list is refilled, not replaced, so that whoever holds BalloonSpawners sees the new
        // order.
        _balloonSpawners.Clear();
        _balloonSpawners.AddRange(sorted);
    }

    public StorageDictionary Serialize()
    {
        // Only the cooldowns are saved. Balloons that are up and the current wait are not, so
        // after a reload the routine starts over.
        _storage.Set(WalkerBalloonFactoryKey, WalkerBalloonFactory);
        return _storage;
    }

    private IEnumerator SpawnRoutine()
    {
        // Looks again each time the runner resumes it. The full default delay follows, so no
        // balloon comes the moment the tutorial ends.
        while (!_tutorialManager.InitialTutorialFinished)
        {
            yield return null;
        }

        yield return _spawnWait = WaitUntilUTCDateTime.For(TimeSpan.FromSeconds(DefaultSpawnDelay));
        while (true)
        {
            // Picked once per round, so every spawner is asked about the same agent. With no free
            // agent each try fails, and the next round comes after the default 10 seconds.
            var agent = PickAgent();
            var delay = DefaultSpawnDelay;
            foreach (var spawner in _balloonSpawners)
            {
                if (TrySpawn(spawner, agent, out var spawnDelay))
                {
                    delay = spawnDelay;
                    // At most one balloon per round: a spawner of lower priority gets its turn
                    // only when those before it made nothing.
                    break;
                }
            }

            yield return _spawnWait = WaitUntilUTCDateTime.For(TimeSpan.FromSeconds(delay));
        }
    }

    private RoadAgent? PickAgent()
    {
        _agentCache.Clear();
        foreach (var agent in _roadAgentManager.AllActiveRoadAgents)
        {
            if (_carriesNothing(agent))
            {
                _agentCache.Add(agent);
            }
        }

        // Null when every agent already carries a balloon or has yet to move.
        var picked = _agentCache.Count == 0 ? null : _agentCache[Rng.Range(0, _agentCache.Count)];
        _agentCache.Clear();
        return picked;
    }

    private bool TrySpawn(IWalkerBalloonSpawner spawner, RoadAgent? agent, out float delay)
    {
        delay = DefaultSpawnDelay;
        // The count covers the balloons of all spawners, not just those of the one being asked. A
        // null balloon means that this spawner passes, and the next one is tried.
        if (agent is null || spawner.CreateWalkerBalloon(_activeBalloons.Count, agent.WalkerType) is not { } balloon)
        {
            return false;
        }

        // Asked only after a balloon was made; a spawner that passes has no say in the delay.
        delay = spawner.GetSpawnDelay();
        // From here on the balloon may follow a building or an event. Candidates that were not
        // kept never get this call, so they leave no handlers behind.
        balloon.OnAttached();
        _activeBalloons.Add(balloon);
        // Subscribed before the agent gets the balloon, so that no expiry or collect from its
        // showing onwards is missed.
        balloon.ExpiredEvent += OnBalloonExpired;
        balloon.CurrenciesCollectedEvent += OnCurrencyCollected;

        // The agent's view shows it at once, and that starts its time.
        agent.SetWalkerBalloon(balloon);
        return true;
    }

    private void OnBalloonExpired(WalkerBalloon balloon)
    {
        // Runs once per balloon, as a second Expire returns early. On a collect the currency event
        // comes first and the expiry after it, so unsubscribing here loses no payment.
        balloon.ExpiredEvent -= OnBalloonExpired;
        balloon.CurrenciesCollectedEvent -= OnCurrencyCollected;
        _activeBalloons.Remove(balloon);
    }

    private void OnCurrencyCollected(Currency currency, decimal multiplier, UI.Audio.Clip sound)
    {
        // Every spawner hears of each payment, whichever of them made the balloon, and sees only
        // the currency, without multiplier or sound.
        foreach (var spawner in _balloonSpawners)
        {
            spawner.CurrencyCollected(currency);
        }
    }

    private void SetUpPresentsEvent(Properties properties, EventQuerier eventQuerier)
    {
        var eventName = EventType.Presents.ToString();
        _presentsWaveController = _waveControllers.OfType<EventWalkerBalloonWaveController<PresentsEvent>>().FirstOrDefault();
        // Without a wave controller, or without any records below, the error is logged and the
        // event gets no spawner; everyday balloons still come.
        if (_presentsWaveController is null)
        {
            Log.Error("Missing EventWalkerBalloonWaveController for event type '" + eventName + "'");
            return;
        }

        // A record must pass three tests: its class holds a currency, its kind is event currency,
        // and that currency belongs to the presents event.
        _presentsEventRecords =
        [
            .. properties.AllWalkerBalloonProperties.Where(record => record is CurrencyWalkerBalloonProperties
            {
                BalloonType: WalkerBalloonType.EventCurrency,
            } currency && PresentsEvent.IsEventCurrency(currency.CurrencyType)),
        ];
        if (_presentsEventRecords.Count == 0)
        {
            Log.Error("Missing WalkerBalloonProperties for event type '" + eventName + "'");
            return;
        }

        _presentsEventQuery = eventQuerier.GetActiveEventQuery<PresentsEvent>();
        _presentsEventQuery.ActiveEventChangedEvent += _ => UpdatePresentsEventSpawner();
        // Called once by hand, because an event that is already running may raise no change.
        UpdatePresentsEventSpawner();
    }

    // A change from one running presents event to another keeps the one spawner, so that no collect counts twice towards a wave.
    // The waves are those of the wave controller: an event restored from the save has no settings of its own until the game is built.
    private void UpdatePresentsEventSpawner()
    {
        if (_presentsEventQuery?.ActiveEvent is not null)
        {
            if (!_balloonSpawners.Exists(spawner => spawner is PresentsEventWalkerBalloonSpawner))
            {
                AddBalloonSpawner(new PresentsEventWalkerBalloonSpawner(
                    _presentsWaveController!, WalkerBalloonFactory, _presentsEventRecords, _presentsWaveController!.Properties));
            }
        }
        else
        {
            // Only new balloons stop here. Those already up follow the event themselves and expire
            // when it ends.
            _balloonSpawners.RemoveAll(spawner => spawner is PresentsEventWalkerBalloonSpawner);
        }
    }
}
