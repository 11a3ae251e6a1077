/*
 * Reads both quest configurations from the same root and resolves building names against the same
 * building list, so that QuestsManager can be given a single object and pass each half to the
 * manager it belongs to.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Quests.Daily;
using Quenbay.Gameplay.Features.Quests.Ongoing;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>The configuration of the ongoing and the daily quests.</summary>
public sealed class QuestsManagerProperties(IPropertyDictionaryRoot root, BuildingPropertiesList buildingPropertiesList)
{
    public OngoingQuestsManagerProperties OngoingQuestsManagerProperties { get; } = new(root, buildingPropertiesList);

    public DailyQuestsManagerProperties DailyQuestsManagerProperties { get; } = new(root, buildingPropertiesList);
}
