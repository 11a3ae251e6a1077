using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Chests.Configuration;

/// <summary>Something that a chest can hold: how much of it, how likely, and what the odds list says about it.</summary>
public abstract class TreasureChestItemProperties
{
    private const string IsEnabledKey = "isEnabled";
    private const string VisibleOddsKey = "visibleOdds";
    private const string VisibleOddsPriorityKey = "visibleOddsPriority";
    private const string VisibleOddsLocalizationKey = "visibleOddsLocalizationKey";
    private const string AmountKey = "amount";
    private const string ChanceKey = "chance";

    protected TreasureChestItemProperties(IPropertyDictionary group)
    {
        Key = group.BaseKey;
        IsEnabled = group.GetProperty<bool>(IsEnabledKey);
        VisibleOdds = group.GetOptionalProperty(VisibleOddsKey, 0f);
        VisibleOddsPriority = group.GetOptionalProperty<int>(VisibleOddsPriorityKey, null);
        VisibleOddsLocalization = group.GetOptionalProperty<string?>(VisibleOddsLocalizationKey, null) is { } key ? Localization.Key(key) : null;
        Amount = group.GetOptionalProperty<Range<int>>(AmountKey, null);
        Chance = group.HasProperty(ChanceKey) ? new Range<float>(0, group.GetProperty<float>(ChanceKey)) : null;
    }

    public string Key { get; }

    [BalanceProperty(IsEnabledKey)]
    public bool IsEnabled { get; }

    /// <summary>The odds that the contents list shows; the draws follow <see cref="Chance"/>.</summary>
    [BalanceProperty(VisibleOddsKey, RequiredKey = false)]
    public float VisibleOdds { get; }

    [BalanceProperty(VisibleOddsPriorityKey, RequiredKey = false)]
    public int? VisibleOddsPriority { get; }

    [BalanceProperty(VisibleOddsLocalizationKey, RequiredKey = false, ParseType = typeof(string))]
    public ILocalizedString? VisibleOddsLocalization { get; }

    [BalanceProperty(AmountKey, RequiredKey = false)]
    public Range<int>? Amount { get; }

    /// <summary>None means always included; otherwise a draw in 0..1 must fall inside.</summary>
    [BalanceProperty(ChanceKey, RequiredKey = false, ParseType = typeof(float))]
    public Range<float>? Chance { get; }

    /// <summary>Whether the item is always included: no chance, or a chance of about 1.</summary>
    public bool IsCertain => Chance is not { } chance || Mathf.Approximately(chance.Maximum, 1);

    /// <summary>Disabled items and items that can never pay anything are dropped when the balance is read.</summary>
    internal bool IsKept => IsEnabled && Amount is { Maximum: > 0 };
}
