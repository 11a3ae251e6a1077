using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>One kind of balloon: how long it stays up, its cooldowns and its group.</summary>
[BalancePropertyClass(PropertiesTypeKey, isBaseKey: false)]
public class WalkerBalloonProperties
{
    public const string PropertiesTypeKey = "walkerBalloon";

    private const string BalloonTypeKey = "balloonType";
    private const string GroupTypeKey = "groupType";
    private const string ShowDurationSecondsKey = "showDuration";
    private const string CooldownAfterClickMinutesKey = "cooldownAfterClickMinutes";
    private const string CooldownAfterShowMinutesKey = "cooldownAfterShowMinutes";
    private const string EnabledKey = "enabled";

    public WalkerBalloonProperties(IPropertyDictionary group)
    {
        BaseKey = group.BaseKey;
        BalloonType = group.GetProperty<WalkerBalloonType>(BalloonTypeKey);
        GroupType = group.GetProperty<WalkerBalloonGroupType>(GroupTypeKey);
        ShowDurationSeconds = group.GetProperty<double>(ShowDurationSecondsKey);
        CooldownAfterClickMinutes = group.GetProperty<int>(CooldownAfterClickMinutesKey);
        CooldownAfterShowMinutes = group.GetProperty<int>(CooldownAfterShowMinutesKey);
        Enabled = group.GetProperty<bool>(EnabledKey);
        if (!FitsRecordKind(BalloonType))
        {
            throw new InvalidOperationException(
                $"The walker balloon '{group.FullBaseKey}' of type {BalloonType} does not belong in a record of type '{group.Type}'.");
        }
    }

    public string BaseKey { get; }

    [BalanceProperty(BalloonTypeKey)]
    public WalkerBalloonType BalloonType { get; }

    [BalanceProperty(GroupTypeKey)]
    public WalkerBalloonGroupType GroupType { get; }

    /// <summary>Seconds of real time that the balloon stays up once it is shown.</summary>
    [BalanceProperty(ShowDurationSecondsKey)]
    public double ShowDurationSeconds { get; }

    /// <summary>Minutes of play that must pass after a balloon of this kind was collected.</summary>
    [BalanceProperty(CooldownAfterClickMinutesKey)]
    public int CooldownAfterClickMinutes { get; }

    /// <summary>Minutes of play that must pass after a balloon of this kind was shown.</summary>
    [BalanceProperty(CooldownAfterShowMinutesKey)]
    public int CooldownAfterShowMinutes { get; }

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; }

    public static IReadOnlyList<WalkerBalloonProperties> CreateAll(IPropertyDictionaryRoot root) =>
        root.GetPropertyDictionariesWithType(PropertiesTypeKey, group => new WalkerBalloonProperties(group));

    /// <summary>Paint and event currencies need the amounts of their own records; every other kind has none.</summary>
    protected virtual bool FitsRecordKind(WalkerBalloonType balloonType) =>
        balloonType is not (WalkerBalloonType.Dye or WalkerBalloonType.EventCurrency);
}
