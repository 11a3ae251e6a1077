/*
 * Reads the records of type `walkerBalloonGroup`, each of which pairs a group with its limit. The
 * values never change once read; the running count that is checked against them is kept in
 * WalkerBalloonGroupData.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>How many balloons of one group may be up at the same time.</summary>
[BalancePropertyClass(PropertiesTypeKey, isBaseKey: false)]
public sealed class WalkerBalloonGroupProperties
{
    public const string PropertiesTypeKey = "walkerBalloonGroup";

    private const string GroupTypeKey = "groupType";
    private const string MaxSimultaneousVisibleKey = "maxSimultaneousVisible";

    public WalkerBalloonGroupProperties(IPropertyDictionary group)
        : this(group.GetProperty<WalkerBalloonGroupType>(GroupTypeKey), group.GetProperty<int>(MaxSimultaneousVisibleKey))
    {
    }

    /// <summary>
    /// Takes the values directly, so a group can be made without a balance record; the other
    /// constructor ends here too.
    /// </summary>
    public WalkerBalloonGroupProperties(WalkerBalloonGroupType groupType, int maxSimultaneousVisible) =>
        (GroupType, MaxSimultaneousVisible) = (groupType, maxSimultaneousVisible);

    [BalanceProperty(GroupTypeKey)]
    public WalkerBalloonGroupType GroupType { get; }

    /// <summary>0: no limit.</summary>
    [BalanceProperty(MaxSimultaneousVisibleKey)]
    public int MaxSimultaneousVisible { get; }

    /// <summary>
    /// Yields one entry per record and does not check for duplicates; the factory lets the last
    /// record of a group win.
    /// </summary>
    public static IReadOnlyList<WalkerBalloonGroupProperties> CreateAll(IPropertyDictionaryRoot root) =>
        root.GetPropertyDictionariesWithType(PropertiesTypeKey, group => new WalkerBalloonGroupProperties(group));
}
