using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Profits;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Kinds;

// The profit cycle. The next one starts when the last is collected, so at most one profit ever waits.
public sealed partial class CommercialBuilding
{
    private DelayedAction? _profitProcess;

    /// <summary>Raised with the profit that now waits, or with null when there is none to show.</summary>
    public event Action<ProfitCollectBehaviour?>? AvailableProfitChangedEvent;

    /// <summary>Raised with the payment, the experience multiplier and the profit multiplier.</summary>
    public event Action<Currencies, decimal, int>? ProfitCollectedEvent;

    /// <summary>The finished profit that waits for a tap.</summary>
    public ProfitCollectBehaviour? ProfitCollectBehaviour { get; private set; }

    /// <summary>The boosted profit of a cycle with every job filled.</summary>
    public Currencies CurrentProfit { get; private set; }

    /// <summary>What a cycle that ended now would pay: the share of the jobs that are filled.</summary>
    public Currencies Profit => MaxEmployees == 0 ? new Currencies() : new Currencies([.. CurrentProfit.Select(ShareOfFilledJobs)]);

    public Currencies UnboostedCurrentProfit => CommercialProperties.GetProfit(CurrentLevel);

    public Currencies ExtraProfitNextLevel => CommercialProperties.GetProfit(NextUpgradeLevel) - UnboostedCurrentProfit;

    public double ExtraProfitTimeNextLevel => ExtraAtNextLevel(CommercialProperties.ProfitDurationSecondsPerLevel);

    public double ProfitTimeLeft => RunningProcess?.RemainingTimeSeconds ?? 0;

    public double ProfitRealTimeLeft => RunningProcess?.RemainingRealTimeSeconds ?? 0;

    protected override ProfitCollectBehaviour? OwnYield => ProfitCollectBehaviour;

    private DelayedAction? RunningProcess => CurrencyConversion.Process ?? _profitProcess;

    private int CycleSeconds => AtLevel(CommercialProperties.ProfitDurationSecondsPerLevel);

    /// <summary>What a conversion has made comes before the building's own profit.</summary>
    public override bool Collect() => base.Collect() || TryCollectProfit();

    private bool TryCollectProfit()
    {
        if (ProfitCollectBehaviour is not { CanCollect: true } waiting)
        {
            return false;
        }

        decimal xpMultiplier = Dependencies.LiveEvents.XPMultiplier;
        int profitMultiplier = (waiting as FullProfitCollectBehaviour)?.ProfitMultiplier ?? 1;
        var payment = waiting.Collect().Multiply(nameof(CurrencyType.XP), xpMultiplier);
        if (!waiting.CanCollect)
        {
            Dependencies.GameStats.ProfitCollected();
            SetWaitingProfit(null);
            StartProfitProcess();
        }

        EarnCurrencies(payment, Dependencies.GameState, waiting.CurrenciesEarnedReason, xpMultiplier, profitMultiplier, waiting);
        ProfitCollectedEvent?.Invoke(payment, xpMultiplier, profitMultiplier);
        return true;
    }

    // Multiplied before it is divided: a share such as 1/6 is not exact as a decimal, and would push 15 x 1/6 past the half
    // that is to be rounded to even.
    private Currency ShareOfFilledJobs(Currency full) => full with
    {
        Value = VorrUtilities.SafeCast(VorrUtilities.Round((decimal)full.Value * Employees / MaxEmployees, RoundingMethod.Nearest)),
    };

    private void StartProfitProcess()
    {
        bool isWorking = IsOnIsland && State == BuildingState.Normal && UpgradeState == UpgradeState.Idle;
        if (isWorking && IsConversionIdle && ProfitCollectBehaviour == null)
        {
            _profitProcess?.Resume();
            _profitProcess ??= new DelayedAction(Dependencies.TimeKeeper, CycleSeconds, TimeGroup.VIPTime, OnProfitCycleEnded);
        }
    }

    private void StopProfitProcess()
    {
        _profitProcess?.CancelAction();
        _profitProcess = null;
        CurrencyConversion.StopConversion();
        AvailableProfitChangedEvent?.Invoke(null);
    }

    private void OnProfitCycleEnded()
    {
        _profitProcess = null;
        var profit = Profit;
        if (profit.IsEmpty())
        {
            StartProfitProcess();
            return;
        }

        bool maxed = profit.MissingCurrencies(CurrentProfit).IsEmpty();
        SetWaitingProfit(new FullProfitCollectBehaviour(profit, CurrenciesEarnedReason.BuildingCollect, maxed));
    }

    private void OnConversionStateChanged(CurrencyConversionState oldState, CurrencyConversionState newState)
    {
        if (newState == CurrencyConversionState.Idle)
        {
            StartProfitProcess();
        }
        else
        {
            _profitProcess?.Pause();
        }
    }

    private void DropExpiredProfit(Predicate<Currencies> isExpired)
    {
        if (ProfitCollectBehaviour is { } waiting && isExpired(waiting.Profit))
        {
            // The waiting profit held up the next cycle, and nothing else would start it before the next launch.
            SetWaitingProfit(null);
            StartProfitProcess();
        }
    }

    private void SetWaitingProfit(ProfitCollectBehaviour? profit)
    {
        ProfitCollectBehaviour = profit;
        AvailableProfitChangedEvent?.Invoke(profit);
    }
}
