/*
 * Adds the length of the offer to the settings of a local event, read from nested balance groups
 * of its own type.
 */
using Quenbay.Gameplay.Features.Events.Local;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Events.StarterPacks;

/// <summary>Whether the starter pack is offered, and for how long.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class StarterPackEventProperties(IPropertyDictionary group) : LocalEventProperties(group)
{
    public const string PropertiesType = "starterPackEvent";

    private const string DurationHoursKey = "durationHours";

    /// <summary>
    /// The balance file gives hours while the property holds seconds: 48 in the file becomes 48 *
    /// 3600 = 172,800.
    /// </summary>
    [BalanceProperty(DurationHoursKey)]
    public double DurationInSeconds { get; } = group.GetProperty<double>(DurationHoursKey) * TimeSpan.SecondsPerHour;

    public static List<StarterPackEventProperties> CreateAllNested(IPropertyDictionary parent) =>
        parent.GetAllNestedPropertyDictionariesWithType(PropertiesType, group => new StarterPackEventProperties(group));
}
