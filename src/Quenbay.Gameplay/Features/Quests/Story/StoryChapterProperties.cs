/*
 * Reads one story chapter and its nested tasks from the configuration, and refuses an enabled
 * chapter that has nothing to play. CreateAllNested makes one object for each nested node of the
 * chapter type.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>One chapter of the story: its title and its tasks.</summary>
[BalancePropertyClass(PropertiesTypeKey, isBaseKey: false)]
public sealed class StoryChapterProperties : StoryStageProperties
{
    public const string PropertiesTypeKey = "storyChapter";

    private const string TitleStringReferenceKey = "titleStringReference";

    public StoryChapterProperties(IPropertyDictionary group, BuildingPropertiesList buildingPropertiesList)
        : base(group, buildingPropertiesList)
    {
        Identifier = group.BaseKey;
        TitleStringReference = group.GetProperty<string>(TitleStringReferenceKey);
        // Has to be read before the check below, which looks through the tasks.
        StoryChapterTasks = StoryChapterTaskProperties.CreateAllNested(group, buildingPropertiesList);

        // It could never be completed, and would hold up every chapter after it.
        if (Enabled && !StoryChapterTasks.Any(task => task.Enabled))
        {
            // With two tasks, both disabled, an enabled chapter stops the loading here, while a
            // disabled chapter with the same tasks is accepted.
            throw new FormatException($"Story chapter has no enabled task '{group.FullBaseKey}'");
        }
    }

    /// <summary>
    /// The node's own key; renaming the node in the configuration changes the identifier, which
    /// StoryChapter also reports to analytics.
    /// </summary>
    public string Identifier { get; }

    [BalanceProperty(TitleStringReferenceKey)]
    public string TitleStringReference { get; }

    public IReadOnlyList<StoryChapterTaskProperties> StoryChapterTasks { get; }

    public static IReadOnlyList<StoryChapterProperties> CreateAllNested(IPropertyDictionary parent, BuildingPropertiesList buildings) =>
        parent.GetAllNestedPropertyDictionariesWithType(PropertiesTypeKey, node => new StoryChapterProperties(node, buildings));
}
