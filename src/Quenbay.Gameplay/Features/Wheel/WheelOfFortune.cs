using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Wheel;

/// <summary>A filled wheel: one reward per slice, and what the last spin left to collect.</summary>
public abstract class WheelOfFortune : IStorable
{
    /// <summary>The feature's display name, shown as it stands in every language.</summary>
    public const string FortuneSpinnerLiteral = "Fortune Spinner";

    private const string PropsBaseKeyKey = "PropsBaseKey";
    private const string RewardsKey = "Rewards";
    private const string PendingRewardsKey = "PendingRewards";

    private readonly StorageDictionary _storage;
    private readonly GameState _gameState;

    /// <summary>A new wheel, filled from one of its streaks at once.</summary>
    protected WheelOfFortune(WheelOfFortuneProperties props, GameState gameState)
        : this(new StorageDictionary(), props, gameState)
    {
    }

    /// <summary>A saved wheel; it draws its slices only when the save holds none.</summary>
    protected WheelOfFortune(StorageDictionary storage, WheelOfFortuneProperties props, GameState gameState)
    {
        _storage = storage;
        _gameState = gameState;
        Props = props;
        Rewards = [.. storage.GetModels(RewardsKey, node => new Currency(node))];
        if (Rewards.Length == 0)
        {
            RefreshRewards();
        }

        if (storage.Contains(PendingRewardsKey))
        {
            // A damaged save may name slices the wheel does not have; those are dropped, and an empty list leaves
            // the wheel free to spin rather than waiting for a collect that can never come.
            WheelOfFortuneReward[] pending = [.. storage.GetModels(PendingRewardsKey, node => new WheelOfFortuneReward(node, this))];
            WheelOfFortuneReward[] valid = [.. pending.Where(reward => reward.Index >= 0 && reward.Index < Rewards.Length)];
            if (valid.Length < pending.Length)
            {
                Log.Warning($"[WoF] The saved wheel '{props.FullBaseKey}' had {pending.Length - valid.Length} pending rewards without a slice; they are dropped.");
            }

            PendingRewards = valid.Length > 0 ? valid : null;
        }
    }

    public WheelOfFortuneProperties Props { get; }

    public Currency[] Rewards { get; private set; } = [];

    /// <summary>None while the wheel can be spun.</summary>
    public WheelOfFortuneReward[]? PendingRewards { get; protected set; }

    public bool HasPendingRewards => PendingRewards is not null;

    public WheelOfFortuneType WheelType => Props.WheelType;

    public static string GetPropertiesBaseKey(StorageDictionary storage) => storage.Get(PropsBaseKeyKey, "");

    /// <summary>Draws the outcome; the landed slice comes first.</summary>
    public abstract void Spin();

    public bool CollectReward(WheelOfFortuneReward reward, object? earnSource)
    {
        if (PendingRewards is null || Array.IndexOf(PendingRewards, reward) < 0)
        {
            return false;
        }

        Earn(reward, earnSource);
        PendingRewards = null;
        return true;
    }

    public bool CollectRewards(object?[]? earnSources)
    {
        if (PendingRewards is not { } pending)
        {
            return false;
        }

        for (var i = 0; i < pending.Length; i++)
        {
            Earn(pending[i], earnSources is not null && i < earnSources.Length ? earnSources[i] : null);
        }

        PendingRewards = null;
        return true;
    }

    public StorageDictionary Serialize()
    {
        _storage.Set(PropsBaseKeyKey, Props.FullBaseKey);
        _storage.Set(RewardsKey, Rewards);
        _storage.SetOrRemove(PendingRewardsKey, PendingRewards);
        return _storage;
    }

    protected int DrawSlice() => Rng.Range(0, Rewards.Length);

    private void Earn(WheelOfFortuneReward reward, object? earnSource) =>
        _gameState.EarnCurrencies(reward.Reward, CurrenciesEarnedReason.WheelOfFortune, new FlyingCurrenciesData(earnSource, 1, 1f));

    private void RefreshRewards()
    {
        if (Props.StreakProperties.Count == 0)
        {
            Log.Error($"[WoF] The wheel '{Props.FullBaseKey}' has no streaks.");
            return;
        }

        var streak = Props.StreakProperties[Rng.Range(0, Props.StreakProperties.Count)];
        Rewards = [.. streak.Rewards.Shuffle()];
    }
}
