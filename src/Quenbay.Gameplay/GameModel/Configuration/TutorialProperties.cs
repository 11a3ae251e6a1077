/*
 * Fetches the tutorial's group from the root once, at construction; with PropertyDictionary as the
 * root, a missing group throws KeyNotFoundException there.
 */
namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>The settings of the tutorials.</summary>
public sealed class TutorialProperties(IPropertyDictionaryRoot root)
{
    public const string BuildingCustomizationTutorialKey = BuildingCustomizationTutorialProperties.PropertiesBaseKey;

    public BuildingCustomizationTutorialProperties BuildingCustomizationTutorialProperties { get; } =
        new(root.GetPropertyDictionary(BuildingCustomizationTutorialKey));
}
