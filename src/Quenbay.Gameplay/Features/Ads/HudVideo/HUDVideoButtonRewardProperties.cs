using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads.HudVideo;

/// <summary>One reward that the HUD video button may offer; the group is named after its currency.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class HUDVideoButtonRewardProperties(IPropertyDictionary node)
{
    public const string PropertyTypeKey = "hudVideoButtonReward";

    private const string MinimumAmountKey = "minimumAmount";
    private const string MaximumAmountKey = "maximumAmount";
    private const string WeightKey = "weight";
    private const string EnabledKey = "enabled";

    public string CurrencyType { get; } = node.BaseKey;

    [BalanceProperty(MinimumAmountKey)]
    public int MinimumAmount { get; } = node.GetProperty<int>(MinimumAmountKey);

    /// <summary>Never drawn itself: the amount lies below it.</summary>
    [BalanceProperty(MaximumAmountKey)]
    public int MaximumAmount { get; } = node.GetProperty<int>(MaximumAmountKey);

    [BalanceProperty(WeightKey)]
    public float Weight { get; } = node.GetProperty<float>(WeightKey);

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; } = node.GetProperty<bool>(EnabledKey);
}
