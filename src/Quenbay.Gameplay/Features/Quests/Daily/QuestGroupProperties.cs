/*
 * Reads groups of quest identifiers from the configuration, and refuses a configuration without
 * any group.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Quests.Daily;

/// <summary>The daily quests that one day draws from.</summary>
[BalancePropertyClass(PropertiesTypeKey, isBaseKey: false)]
public sealed class QuestGroupProperties(IPropertyDictionary group)
{
    public const string PropertiesTypeKey = "questGroup";

    private const string IdentifiersKey = "identifiers";

    [BalanceProperty(IdentifiersKey)]
    public IReadOnlyList<string> Identifiers { get; } = group.GetNonEmptyPropertyList<string>(IdentifiersKey);

    /// <summary>
    /// Throws instead of returning an empty list, because DailyQuestsManager caps its index at the
    /// count minus one, which for no groups would be -1.
    /// </summary>
    public static IReadOnlyList<QuestGroupProperties> CreateAll(IPropertyDictionaryRoot root) =>
        root.GetPropertyDictionariesWithType(PropertiesTypeKey, node => new QuestGroupProperties(node)) is { Count: > 0 } groups
            ? groups
            : throw new FormatException($"There must be at least one group of type '{PropertiesTypeKey}'");
}
