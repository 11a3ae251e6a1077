using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.GameModel.Progress;

/// <summary>One level: the total experience that reaches it and what it pays.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class LevelProperties(IPropertyDictionary group, MultiplierProperties multipliers)
{
    public const string PropertiesType = "level";

    private const string XpNeededKey = "xpNeeded";
    private const string RewardKey = "reward";

    [BalanceProperty(XpNeededKey)]
    public long XpNeeded { get; } = group.GetProperty<long>(XpNeededKey);

    [BalanceProperty(RewardKey)]
    public Currencies Reward { get; } =
        multipliers.MultiplyProperty(group.GetProperty<Currencies>(RewardKey), GameState.CashCurrency, MultiplierType.LevelUpCashReward);

    /// <summary>The level table. A record's place in it, not its name, makes its level number.</summary>
    public static IReadOnlyList<LevelProperties> CreateAll(IPropertyDictionaryRoot root, MultiplierProperties multipliers) =>
    [
        .. root.GetPropertyDictionariesWithType(PropertiesType, group => new LevelProperties(group, multipliers))
            .OrderBy(level => level.XpNeeded),
    ];
}
