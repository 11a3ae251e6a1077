using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>What every kind of quest is configured with.</summary>
public abstract class QuestProperties
{
    private const string IdentifierKey = "identifier";
    private const string QuestTypeKey = "questType";
    private const string BuildingNameKey = "buildingName";

    protected QuestProperties(IPropertyDictionary group, BuildingPropertiesList buildingPropertiesList)
    {
        Identifier = group.GetOptionalProperty(IdentifierKey, group.BaseKey);
        QuestType = group.GetProperty<QuestType>(QuestTypeKey);
        if (QuestType == QuestType.BuildSpecificBuilding)
        {
            BuildingProperties = group.GetBuildingProperties(buildingPropertiesList, BuildingNameKey);
        }
    }

    /// <summary>The key that the quest is saved under.</summary>
    [BalanceProperty(IdentifierKey, RequiredKey = false)]
    public string Identifier { get; }

    /// <summary>Fixed by the file: a server that changed it would turn the progress saved for one kind of quest into another's.</summary>
    [BalanceProperty(QuestTypeKey, Overridable = false)]
    public QuestType QuestType { get; }

    /// <summary>Only for <see cref="QuestType.BuildSpecificBuilding"/>, and only if the catalogue knows it.</summary>
    [BalanceProperty(BuildingNameKey, RequiredKey = false, ParseType = typeof(string))]
    public BuildingProperties? BuildingProperties { get; }
}
