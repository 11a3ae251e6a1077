using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.Services.Notifications;

namespace Quenbay.Gameplay.Features.CityLife.Situations;

/// <summary>When city situations may start, the pause between two of them, and every configured situation.</summary>
[BalancePropertyClass(BaseKey, isBaseKey: true)]
[BalancePropertyClassExtension(typeof(NotificationProperties))]
public sealed class CitySituationsProperties
{
    public const string BaseKey = "citySituations";

    private const string MinimumLevelKey = "minimumLevel";
    private const string CooldownBetweenCitySituationsInMinutesKey = "cooldownBetweenCitySituationsInMinutes";
    private const string NotificationWindowInSecondsKey = "notificationWindowInSeconds";

    public CitySituationsProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(BaseKey))
    {
    }

    public CitySituationsProperties(IPropertyDictionary group)
    {
        MinimumLevel = group.GetProperty<int>(MinimumLevelKey);
        CooldownBetweenCitySituationsInMinutes = group.GetOptionalProperty<Range<double>>(CooldownBetweenCitySituationsInMinutesKey, null);
        NotificationWindowInSeconds = group.GetProperty<int>(NotificationWindowInSecondsKey);
        NotificationProps = new NotificationProperties(group);
        CitySituations = [.. FireOutbreakCitySituationProperties.CreateAllNested(group).Where(situation => situation.Enabled)];
    }

    [BalanceProperty(MinimumLevelKey)]
    public int MinimumLevel { get; }

    /// <summary>No value means a pause of 0 seconds, which still runs on the game timeline.</summary>
    [BalanceProperty(CooldownBetweenCitySituationsInMinutesKey, RequiredKey = false)]
    public Range<double>? CooldownBetweenCitySituationsInMinutes { get; }

    /// <summary>How long after the daily notification time a situation is still announced at its own moment.</summary>
    [BalanceProperty(NotificationWindowInSecondsKey)]
    public int NotificationWindowInSeconds { get; }

    public NotificationProperties NotificationProps { get; }

    /// <summary>The enabled situations, in the order of the file.</summary>
    public IReadOnlyList<BaseCitySituationProperties> CitySituations { get; }
}
