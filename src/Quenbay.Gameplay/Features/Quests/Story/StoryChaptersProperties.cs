/*
 * Loads the list of story chapters from the balance data, either from a given group or from the
 * root by its base key. StoryChaptersManager plays the chapters in this order.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>The chapters of the story, in the order of the balance file.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class StoryChaptersProperties(IPropertyDictionary group, BuildingPropertiesList buildingPropertiesList)
{
    public const string PropertiesBaseKey = "storyChapters";

    /// <summary>
    /// Only looks up the group; the primary constructor does the reading.
    /// </summary>
    public StoryChaptersProperties(IPropertyDictionaryRoot root, BuildingPropertiesList buildingPropertiesList)
        : this(root.GetPropertyDictionary(PropertiesBaseKey), buildingPropertiesList)
    {
    }

    /// <summary>
    /// Disabled chapters are still in this list; the manager filters them out.
    /// </summary>
    public IReadOnlyList<StoryChapterProperties> StoryChapters { get; } = StoryChapterProperties.CreateAllNested(group, buildingPropertiesList);
}
