/*
 * Collects the steps nested in the presents event's group and puts them in rising order of points.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Events.Presents;

/// <summary>One step of the presents event's track.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class PresentsEventMilestoneProperties(IPropertyDictionary group) : EventMilestoneProperties(group)
{
    public const string PropertiesType = "presentsEventMilestone";

    /// <summary>
    /// A milestone takes the threshold of the record before it as its previous step, so the order
    /// matters: 60, 10 and 30 must come out as 10, 30 and 60.
    /// </summary>
    public static List<PresentsEventMilestoneProperties> CreateAllNested(IPropertyDictionary parent) =>
        parent.GetAllNestedPropertyDictionariesWithType(PropertiesType, group => new PresentsEventMilestoneProperties(group))
            .OrderBy(record => record.Milestone);
}
