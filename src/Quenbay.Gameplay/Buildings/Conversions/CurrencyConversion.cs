using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Profits;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>Turns one currency into another over time, and holds the output until its owner has collected all of it.</summary>
public sealed class CurrencyConversion : IStorable
{
    /// <summary>The key of a conversion in its owner's node.</summary>
    public const string StorageKey = "CurrencyConversion";

    private const string ProcessKey = "CurrencyConversionProcess";
    private const string CollectBehaviourKey = "ConversionCollectBehaviour";
    private const int BuildingCollectSteps = 10;

    private readonly StorageDictionary _storage;
    private readonly BuildingDependencies _dependencies;
    private readonly ICurrencyConversionSpeedupManager _speedupManager;
    private readonly Func<Currencies, ProfitCollectBehaviour> _createCollectBehaviour;

    private CurrencyConversion(
        StorageDictionary ownerStorage, BuildingDependencies dependencies, ICurrencyConversionSpeedupManager speedupManager,
        ProfitCollectBehaviour.BehaviourType behaviourType, Func<Currencies, ProfitCollectBehaviour> createCollectBehaviour)
    {
        _storage = ownerStorage.GetStorageDict(StorageKey);
        _dependencies = dependencies;
        _speedupManager = speedupManager;
        _createCollectBehaviour = createCollectBehaviour;
        Process = _storage.GetModel(
            ProcessKey, node => new CurrencyConversionProcess(node, dependencies.Speedups.Conversion, speedupManager, OnProcessCompleted));
        // A running process wins over an output saved beside it, which would otherwise be paid out while the process runs.
        ConversionCollectBehaviour = Process == null
            ? _storage.GetModel(CollectBehaviourKey, node => ProfitCollectBehaviour.Load(node, behaviourType))
            : null;

        // A saved timer that cannot run would keep the owner busy for ever, with no speed-up to end it. The input was paid, so
        // the output is due, as it would be had the timer run out.
        if (Process is { IsRunning: false, IsPaused: false } stuck)
        {
            ConversionCollectBehaviour = stuck.ToCurrencies.IsEmpty() ? null : createCollectBehaviour(stuck.ToCurrencies);
            Process = null;
        }

        // Likewise an output saved with nothing left to pay: no collection would ever end it.
        if (ConversionCollectBehaviour is { CanCollect: false })
        {
            ConversionCollectBehaviour = null;
        }

        State = Process != null ? CurrencyConversionState.Converting
            : ConversionCollectBehaviour != null ? CurrencyConversionState.Collectable
            : CurrencyConversionState.Idle;

        dependencies.LiveEvents.PresentsCurrencyExpiredEvent += DropExpiredOutput;
        dependencies.LiveEvents.WondersCurrencyExpiredEvent += DropExpiredOutput;
    }

    /// <summary>Raised with the old and the new state.</summary>
    public event Action<CurrencyConversionState, CurrencyConversionState>? StateChangedEvent;

    public CurrencyConversionState State { get; private set; }

    public CurrencyConversionProcess? Process { get; private set; }

    public ProfitCollectBehaviour? ConversionCollectBehaviour { get; private set; }

    /// <summary>A building's conversion: it can be sped up and is collected in chunks.</summary>
    public static CurrencyConversion ForBuilding(StorageDictionary ownerStorage, BuildingDependencies dependencies) => new(
        ownerStorage, dependencies, dependencies.CurrencyConversionManager, ProfitCollectBehaviour.BehaviourType.MultiTap,
        output => new MultiTapProfitCollectBehaviour(output, CurrenciesEarnedReason.CurrencyConversion, BuildingCollectSteps));

    /// <summary>A conversion of the forge or a wonder: it cannot be sped up and is collected whole.</summary>
    public static CurrencyConversion ForStaticBuilding(
        StorageDictionary ownerStorage, BuildingDependencies dependencies, CurrenciesEarnedReason reason) => new(
        ownerStorage, dependencies, NoSpeedups.Instance, ProfitCollectBehaviour.BehaviourType.Full,
        output => new FullProfitCollectBehaviour(output, reason, maxed: true));

    /// <summary>Answers whether it started at once; a player who is short may still start it by topping up.</summary>
    public bool TryStartConversion(CurrencyConversionProperties recipe)
    {
        if (State != CurrencyConversionState.Idle)
        {
            Log.Warning($"Can't start currency conversion because it isn't {CurrencyConversionState.Idle}");
            return false;
        }

        if (!recipe.FromCurrency.IsValid)
        {
            Start(recipe);
            return true;
        }

        bool paying = true;
        bool started = false;
        _dependencies.GameState.SpendCurrencies(recipe.FromCurrency, CurrenciesSpentReason.CurrencyConversion, (success, price, _) =>
        {
            if (!success)
            {
                return;
            }

            // Paid through a top-up, the input may come in once the conversion is busy with another recipe, or once the event
            // whose currency the recipe makes has ended, when the output would only be dropped: the payment goes back instead.
            bool startsLate = !paying;
            bool canStartLate = State == CurrencyConversionState.Idle
                && !_dependencies.LiveEvents.HoldsExpiredEventCurrency(new Currencies(recipe.ToCurrency));
            if (!startsLate || canStartLate)
            {
                Start(recipe);
                started = true;
            }
            else if (price != null)
            {
                _dependencies.GameState.EarnCurrencies(price, CurrenciesEarnedReason.Unknown);
            }
        });
        paying = false;
        return started;
    }

    /// <summary>Ends a running conversion without output or refund.</summary>
    public void StopConversion()
    {
        if (State == CurrencyConversionState.Converting)
        {
            Process?.CancelAction();
            Reset();
        }
    }

    /// <summary>Takes the next part of the output; paying it to the player is up to the caller.</summary>
    public bool TryCollect([NotNullWhen(true)] out Currencies? currencies, out CurrenciesEarnedReason reason, out object? earnSource)
    {
        if (ConversionCollectBehaviour is not { CanCollect: true } output)
        {
            (currencies, reason, earnSource) = (null, CurrenciesEarnedReason.Unknown, null);
            return false;
        }

        (currencies, reason, earnSource) = (output.Collect(), output.CurrenciesEarnedReason, output);
        if (!output.CanCollect)
        {
            Reset();
        }

        return true;
    }

    public void Release()
    {
        _dependencies.LiveEvents.PresentsCurrencyExpiredEvent -= DropExpiredOutput;
        _dependencies.LiveEvents.WondersCurrencyExpiredEvent -= DropExpiredOutput;
        Process?.CancelAction();
    }

    public StorageDictionary Serialize()
    {
        _storage.SetOrRemove(ProcessKey, Process);
        _storage.SetOrRemove(CollectBehaviourKey, ConversionCollectBehaviour);
        return _storage;
    }

    private void Start(CurrencyConversionProperties recipe)
    {
        Process = new CurrencyConversionProcess(_dependencies.Speedups.Conversion, _speedupManager, recipe, OnProcessCompleted);
        SetState(CurrencyConversionState.Converting);
    }

    private void OnProcessCompleted()
    {
        if (Process is not { } finished)
        {
            return;
        }

        // A process whose save lost its output has nothing to hand over, and an output that no tap can take would hold the
        // owner for good.
        var output = _createCollectBehaviour(finished.ToCurrencies);
        if (!output.CanCollect)
        {
            Reset();
            return;
        }

        ConversionCollectBehaviour = output;
        Process = null;
        SetState(CurrencyConversionState.Collectable);
    }

    private void DropExpiredOutput(Predicate<Currencies> isExpired)
    {
        if (Process is { } running && isExpired(running.ToCurrencies))
        {
            StopConversion();
        }
        else if (ConversionCollectBehaviour is { CanCollect: true } output && isExpired(output.RemainingProfit))
        {
            Reset();
        }
    }

    private void Reset()
    {
        Process = null;
        ConversionCollectBehaviour = null;
        SetState(CurrencyConversionState.Idle);
    }

    private void SetState(CurrencyConversionState state)
    {
        var previous = State;
        State = state;
        StateChangedEvent?.Invoke(previous, state);
    }
}
