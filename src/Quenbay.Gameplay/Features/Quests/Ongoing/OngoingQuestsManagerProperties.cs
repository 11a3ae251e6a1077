/*
 * Reads the settings of the ongoing quests from the balance configuration. The public constructor
 * that takes the root fetches this class's own group and has OngoingQuestProperties create the
 * quest records, then passes both to the primary constructor. The values are read once, during
 * construction, and have no setters.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Quests.Ongoing;

/// <summary>All ongoing quests, and how the player is reminded to collect them.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class OngoingQuestsManagerProperties(IPropertyDictionary group, IReadOnlyList<OngoingQuestProperties> allOngoingQuestProperties)
{
    public const string PropertiesBaseKey = "ongoingQuestsManager";

    /// <summary>
    /// Each key serves both the attribute and the read of its property, so the two cannot drift
    /// apart.
    /// </summary>
    private const string UncollectedQuestsTutorialKey = "uncollectedQuestsTutorial";
    private const string UncollectedQuestsPulseKey = "uncollectedQuestsPulse";

    public OngoingQuestsManagerProperties(IPropertyDictionaryRoot root, BuildingPropertiesList buildingPropertiesList)
        : this(root.GetPropertyDictionary(PropertiesBaseKey), OngoingQuestProperties.CreateAll(root, buildingPropertiesList))
    {
    }

    [BalanceProperty(UncollectedQuestsTutorialKey)]
    public UncollectedQuestsTutorialType UncollectedQuestsTutorialType { get; } =
        group.GetProperty<UncollectedQuestsTutorialType>(UncollectedQuestsTutorialKey);

    /// <summary>Whether the HUD's quest button pulses while a quest waits to be collected.</summary>
    [BalanceProperty(UncollectedQuestsPulseKey)]
    public bool UncollectedQuestsPulse { get; } = group.GetProperty<bool>(UncollectedQuestsPulseKey);

    /// <summary>
    /// The list's order is the order in which OngoingQuestsManager creates its quests.
    /// </summary>
    public IReadOnlyList<OngoingQuestProperties> AllOngoingQuestProperties { get; } = allOngoingQuestProperties;
}
