namespace Quenbay.Gameplay.GameModel.Economy;

/// <summary>Tells the HUD how to animate a change of the balance.</summary>
public readonly record struct FlyingCurrenciesData
{
    public const int MaxAmountOfFlyingCurrencies = 30;

    /// <summary>One icon that flies from nowhere in particular.</summary>
    public static readonly FlyingCurrenciesData Default = new(null);

    /// <summary>
    /// Paid ahead of the popup that presents it: nothing flies and no counter moves now, and the popup flies it when the player
    /// collects it.
    /// </summary>
    public static readonly FlyingCurrenciesData ShownOnCollect = new(null) { IsShownOnCollect = true };

    public FlyingCurrenciesData(object? earnSource, int amountOfFlyingCurrencies = 1, float multiplier = 1f)
    {
        EarnSource = earnSource;
        AmountOfFlyingCurrencies = Math.Clamp(amountOfFlyingCurrencies, 0, MaxAmountOfFlyingCurrencies);
        Multiplier = multiplier;
    }

    public object? EarnSource { get; }

    public int AmountOfFlyingCurrencies { get; }

    public float Multiplier { get; }

    public bool IsShownOnCollect { get; private init; }
}
