/*
 * Reads one story task from the balance data: its level, its HUD flag, its localized description
 * and its nested quests, on top of the enabled flag and reward that StoryStageProperties reads.
 * CreateAllNested makes one instance per nested dictionary of the matching type, and each instance
 * builds its own quests while it is constructed, so a task is complete and read-only once created.
 * The building list is passed through to the base class and to the quests.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>One task of a chapter: what is told, the level that it waits for and its quests.</summary>
[BalancePropertyClass(PropertiesTypeKey, isBaseKey: false)]
public sealed class StoryChapterTaskProperties(IPropertyDictionary group, BuildingPropertiesList buildingPropertiesList)
    : StoryStageProperties(group, buildingPropertiesList)
{
    public const string PropertiesTypeKey = "storyChapterTask";

    private const string MinimumLevelKey = "minimumLevel";
    private const string HighlightStoryChapterButtonKey = "highlightStoryChapterButton";
    private const string DescriptionStringReferenceKey = "descriptionStringReference";
    private const string DescriptionParameterStringReferencesKey = "descriptionParameterStringReferences";

    /// <summary>
    /// Comes from the node's full key in the balance data, so renaming or moving the node changes
    /// the identifier.
    /// </summary>
    public string Identifier { get; } = group.FullBaseKey;

    /// <summary>
    /// Optional: a task without the key gets level 1.
    /// </summary>
    [BalanceProperty(MinimumLevelKey, RequiredKey = false)]
    public int MinimumLevel { get; } = group.GetOptionalProperty(MinimumLevelKey, 1);

    /// <summary>Whether the HUD's story button calls for attention once the quests are done.</summary>
    [BalanceProperty(HighlightStoryChapterButtonKey)]
    public bool HighlightStoryChapterButton { get; } = group.GetProperty<bool>(HighlightStoryChapterButtonKey);

    /// <summary>
    /// Two keys feed this one property, and ParseType names the type stored under each because the
    /// property itself is an ILocalizedString. The parameters are localization keys too, not
    /// literal text: two entries become two localized strings, handed to the format in list order.
    /// </summary>
    [BalanceProperty(DescriptionStringReferenceKey, ParseType = typeof(string))]
    [BalanceProperty(DescriptionParameterStringReferencesKey, RequiredKey = false, ParseType = typeof(IReadOnlyList<string>))]
    public ILocalizedString LocalizedDescription { get; } = Localization.Format(
        Localization.Key(group.GetProperty<string>(DescriptionStringReferenceKey)),
        [.. group.GetOptionalPropertyList<string>(DescriptionParameterStringReferencesKey).Select(Localization.Key)]);

    public IReadOnlyList<StoryChapterTaskQuestProperties> StoryChapterTaskQuests { get; } =
        StoryChapterTaskQuestProperties.CreateAllNested(group, buildingPropertiesList);

    /// <summary>
    /// Enabled is not consulted here, so the result includes tasks that are switched off.
    /// </summary>
    public static IReadOnlyList<StoryChapterTaskProperties> CreateAllNested(IPropertyDictionary parent, BuildingPropertiesList buildings) =>
        parent.GetAllNestedPropertyDictionariesWithType(PropertiesTypeKey, node => new StoryChapterTaskProperties(node, buildings));
}
