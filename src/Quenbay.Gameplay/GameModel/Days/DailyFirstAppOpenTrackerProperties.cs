/*
 * Reads the size of the start history from its balance group at construction, so an override laid
 * over the value afterwards does not reach an existing instance.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.GameModel.Days;

/// <summary>How many days of first starts are remembered.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class DailyFirstAppOpenTrackerProperties(IPropertyDictionary group)
{
    public const string PropertiesBaseKey = "dailyFirstAppOpenTracker";

    private const string StackSizeKey = "stackSize";

    /// <summary>
    /// Resolves the group first, then hands it to the primary constructor, which does the reading.
    /// </summary>
    public DailyFirstAppOpenTrackerProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(PropertiesBaseKey))
    {
    }

    [BalanceProperty(StackSizeKey)]
    public int StackSize { get; } = group.GetProperty<int>(StackSizeKey);
}
