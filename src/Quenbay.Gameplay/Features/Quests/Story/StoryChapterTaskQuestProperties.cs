/*
 * Reads one quest of a story task from the balance data, adding its enabled flag, target amount,
 * progress origin and optional tutorial to what QuestProperties reads. StoryChapterTaskProperties
 * calls CreateAllNested with its own group, so the quests found are those nested under that task.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests.Progressors;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>One quest of a story task.</summary>
[BalancePropertyClass(PropertiesTypeKey, isBaseKey: false)]
public sealed class StoryChapterTaskQuestProperties(IPropertyDictionary group, BuildingPropertiesList buildingPropertiesList)
    : QuestProperties(group, buildingPropertiesList)
{
    public const string PropertiesTypeKey = "storyChapterTaskQuest";

    private const string EnabledKey = "enabled";
    private const string TargetKey = "target";
    private const string OriginTypeKey = "originType";
    private const string TriggerTutorialKey = "triggerTutorial";

    /// <summary>
    /// Required, like the target below: neither has a default in code, so each quest node has to
    /// state both.
    /// </summary>
    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; } = group.GetProperty<bool>(EnabledKey);

    [BalanceProperty(TargetKey)]
    public int Target { get; } = group.GetProperty<int>(TargetKey);

    /// <summary>
    /// A quest without the key gets QuestProgressOriginType.Current.
    /// </summary>
    [BalanceProperty(OriginTypeKey, RequiredKey = false)]
    public QuestProgressOriginType OriginType { get; } = group.GetOptionalProperty(OriginTypeKey, QuestProgressOriginType.Current);

    /// <summary>
    /// The key is tested first so that a missing one gives null. A default enum value could not
    /// stand for "no tutorial", since it may be a real sequence type.
    /// </summary>
    [BalanceProperty(TriggerTutorialKey, RequiredKey = false, ParseType = typeof(TutorialSequenceType))]
    public TutorialSequenceType? TriggerTutorial { get; } =
        group.HasProperty(TriggerTutorialKey) ? group.GetProperty<TutorialSequenceType>(TriggerTutorialKey) : null;

    public static IReadOnlyList<StoryChapterTaskQuestProperties> CreateAllNested(IPropertyDictionary parent, BuildingPropertiesList buildings) =>
        parent.GetAllNestedPropertyDictionariesWithType(PropertiesTypeKey, node => new StoryChapterTaskQuestProperties(node, buildings));
}
