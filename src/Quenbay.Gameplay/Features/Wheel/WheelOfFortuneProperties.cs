/*
 * Reads one wheel's settings from its property group at construction and keeps them in get-only
 * properties, so later reads do not go back to the configuration. A group names its streaks by
 * key, and the constructor looks each key up in the root to build the streak objects. The
 * CreateAll methods find groups by their type, in the root or nested under a parent, and pass both
 * group and root to the same primary constructor. Equality goes by content as well as by key.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Wheel;

/// <summary>One wheel: its kind, its prices and the sets of rewards that it draws from.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class WheelOfFortuneProperties(IPropertyDictionaryRoot root, IPropertyDictionary group) : IEquatable<WheelOfFortuneProperties>
{
    public const string PropertiesType = "wheelOfFortune";
    public const string PropertiesBaseKey = "wheelOfFortune";

    private const string EnabledKey = "enabled";
    private const string WheelTypeKey = "wheelType";
    private const string NormalPriceKey = "normalPrice";
    private const string PremiumPriceKey = "premiumPrice";
    private const string VideoSpinCooldownSecondsKey = "videoSpinCooldownSeconds";
    private const string StreaksKey = "streaks";

    /// <summary>The default wheel, which cannot be switched off.</summary>
    public WheelOfFortuneProperties(IPropertyDictionaryRoot root)
        : this(root, root.GetPropertyDictionary(PropertiesBaseKey))
    {
        // Constructor bodies run after the property initializers, so this replaces whatever the
        // group says under "enabled". A wheel made through the primary constructor keeps the
        // configured value.
        Enabled = true;
    }

    public string FullBaseKey { get; } = group.FullBaseKey;

    /// <summary>
    /// A group without this key counts as enabled.
    /// </summary>
    [BalanceProperty(EnabledKey, RequiredKey = false)]
    public bool Enabled { get; } = group.GetOptionalProperty(EnabledKey, true);

    [BalanceProperty(WheelTypeKey)]
    public WheelOfFortuneType WheelType { get; } = group.GetProperty<WheelOfFortuneType>(WheelTypeKey);

    [BalanceProperty(NormalPriceKey)]
    public Currency NormalPrice { get; } = group.GetProperty<Currency>(NormalPriceKey);

    [BalanceProperty(PremiumPriceKey)]
    public Currency PremiumPrice { get; } = group.GetProperty<Currency>(PremiumPriceKey);

    [BalanceProperty(VideoSpinCooldownSecondsKey)]
    public double VideoSpinCooldownSeconds { get; } = group.GetProperty<double>(VideoSpinCooldownSecondsKey);

    /// <summary>
    /// The configured list holds keys, not streaks, which is why ParseType differs from the
    /// property's type.
    /// </summary>
    [BalanceProperty(StreaksKey, ParseType = typeof(List<string>))]
    public IReadOnlyList<WheelOfFortuneStreakProperties> StreakProperties { get; } =
        group.GetPropertyList<string>(StreaksKey).Select(key => new WheelOfFortuneStreakProperties(root.GetPropertyDictionary(key)));

    public static List<WheelOfFortuneProperties> CreateAll(IPropertyDictionaryRoot root) =>
        root.GetPropertyDictionariesWithType(PropertiesType, group => new WheelOfFortuneProperties(root, group));

    /// <summary>
    /// Only the search for wheels is limited to the parent; streak keys are still resolved from the
    /// root.
    /// </summary>
    public static List<WheelOfFortuneProperties> CreateAll(IPropertyDictionary parent, IPropertyDictionaryRoot root) =>
        parent.GetAllNestedPropertyDictionariesWithType(PropertiesType, group => new WheelOfFortuneProperties(root, group));

    /// <summary>
    /// A null other fails the key comparison, and the &amp;&amp; then stops before other is
    /// dereferenced. Streaks compare as sets, so their order does not matter.
    /// </summary>
    public bool Equals(WheelOfFortuneProperties? other) =>
        FullBaseKey == other?.FullBaseKey
        && (Enabled, WheelType, VideoSpinCooldownSeconds) == (other.Enabled, other.WheelType, other.VideoSpinCooldownSeconds)
        && (NormalPrice, PremiumPrice) == (other.NormalPrice, other.PremiumPrice)
        && StreakProperties.Count == other.StreakProperties.Count
        && StreakProperties.ToHashSet().SetEquals(other.StreakProperties);

    public override bool Equals(object? obj) => Equals(obj as WheelOfFortuneProperties);

    /// <summary>
    /// Equal wheels have equal keys, so the key alone keeps the hash consistent with Equals.
    /// </summary>
    public override int GetHashCode() => FullBaseKey.GetHashCode();
}
