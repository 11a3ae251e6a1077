/*
 * Reads the steps of the track from the balance, where PropertiesType both marks the class and
 * selects the nested groups to load.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Events.Wonders;

/// <summary>One step of the wonders event's track.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class WondersEventMilestoneProperties(IPropertyDictionary group) : EventMilestoneProperties(group)
{
    public const string PropertiesType = "wondersEventMilestone";

    /// <summary>
    /// Sorts by milestone number, so groups configured as 3, 1, 2 come out as 1, 2, 3.
    /// </summary>
    public static List<WondersEventMilestoneProperties> CreateAllNested(IPropertyDictionary parent) =>
        parent.GetAllNestedPropertyDictionariesWithType(PropertiesType, group => new WondersEventMilestoneProperties(group))
            .OrderBy(record => record.Milestone);
}
