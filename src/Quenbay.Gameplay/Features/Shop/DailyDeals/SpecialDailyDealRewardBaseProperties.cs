using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>One thing that a special daily deal pack may hold, with its chance, its share of the budget and the odds shown for it.</summary>
public abstract class SpecialDailyDealRewardBaseProperties(IPropertyDictionary node)
{
    private const string WeightKey = "weight";
    private const string ValueKey = "value";
    private const string VisibleOddsKey = "visibleOdds";
    private const string VisibleOddsPriorityKey = "visibleOddsPriority";

    [BalanceProperty(WeightKey)]
    public float Weight { get; } = node.GetProperty<float>(WeightKey);

    [BalanceProperty(ValueKey)]
    public decimal Value { get; } = node.GetProperty<decimal>(ValueKey);

    /// <summary>The chance that the player is shown, as a fraction.</summary>
    [BalanceProperty(VisibleOddsKey)]
    public float VisibleOdds { get; } = node.GetProperty<float>(VisibleOddsKey);

    /// <summary>Higher entries are listed first.</summary>
    [BalanceProperty(VisibleOddsPriorityKey)]
    public int VisibleOddsPriority { get; } = node.GetProperty<int>(VisibleOddsPriorityKey);
}
