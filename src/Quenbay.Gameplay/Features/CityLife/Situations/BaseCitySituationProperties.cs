using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.CityLife.Situations;

/// <summary>What every kind of city situation is configured with: its identity, its timings, its notification and its reward.</summary>
public abstract class BaseCitySituationProperties
{
    private const string IdentifierKey = "identifier";
    private const string EnabledKey = "enabled";
    private const string CooldownInMinutesKey = "cooldownInMinutes";
    private const string DurationInSecondsKey = "durationInSeconds";
    private const string MinimumSessionTimeInMinutesKey = "minimumSessionTimeInMinutes";
    private const string NotificationLocalizationKeyKey = "notificationLocalizationKey";
    private const string RewardAmountKey = "rewardAmount";
    private const string RewardWeightsKey = "rewardWeights";

    private readonly Range<int>? _rewardAmount;
    private readonly WeightedList<string> _rewardWeights = new();

    protected BaseCitySituationProperties(IPropertyDictionary group)
    {
        Identifier = group.GetOptionalProperty<string>(IdentifierKey, group.BaseKey);
        Enabled = group.GetProperty<bool>(EnabledKey);
        CooldownInMinutes = group.GetProperty<Range<double>>(CooldownInMinutesKey);
        DurationInSeconds = group.GetProperty<double>(DurationInSecondsKey);
        MinimumSessionTimeInMinutes = group.GetOptionalProperty<Range<double>>(MinimumSessionTimeInMinutesKey, null);
        NotificationLocalizationKey = group.HasProperty(NotificationLocalizationKeyKey)
            ? Localization.Key(group.GetProperty<string>(NotificationLocalizationKeyKey))
            : null;
        _rewardAmount = group.GetOptionalProperty<Range<int>>(RewardAmountKey, null);
        foreach (var (currency, weight) in group.GetPropertyList<KeyValuePair<string, float>>(RewardWeightsKey))
        {
            _rewardWeights.Add(currency, weight);
        }
    }

    /// <summary>The situation's name in the save and in the manager's queue; by default the group's own name.</summary>
    [BalanceProperty(IdentifierKey, RequiredKey = false)]
    public string Identifier { get; }

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; }

    /// <summary>The rest after the situation ended, and at the start of a session when it was inactive.</summary>
    [BalanceProperty(CooldownInMinutesKey)]
    public Range<double> CooldownInMinutes { get; }

    [BalanceProperty(DurationInSecondsKey)]
    public double DurationInSeconds { get; }

    /// <summary>Play in the current session before the situation may become ready; no value means no minimum.</summary>
    [BalanceProperty(MinimumSessionTimeInMinutesKey, RequiredKey = false)]
    public Range<double>? MinimumSessionTimeInMinutes { get; }

    /// <summary>The local notification's text; without one the situation is never announced.</summary>
    [BalanceProperty(NotificationLocalizationKeyKey, RequiredKey = false, ParseType = typeof(string))]
    public ILocalizedString? NotificationLocalizationKey { get; }

    [BalanceProperty(RewardAmountKey, RequiredKey = false, ParseType = typeof(Range<int>))]
    private Range<int>? RewardAmount => _rewardAmount;

    [BalanceProperty(RewardWeightsKey, ParseType = typeof(IReadOnlyList<KeyValuePair<string, float>>))]
    private WeightedList<string> RewardWeights => _rewardWeights;

    /// <summary>A fresh draw of single units by weight: one unit without a reward amount, nothing when the amount drawn is 0 or less.</summary>
    public Currencies CreateReward()
    {
        var reward = new Currencies();
        var picks = _rewardAmount is { } amount ? amount.PickRandom() : 1;
        for (var pick = 0; pick < picks; pick++)
        {
            if (_rewardWeights.PickRandom() is { } currency)
            {
                reward += new Currency(currency, 1);
            }
        }

        return reward;
    }
}
