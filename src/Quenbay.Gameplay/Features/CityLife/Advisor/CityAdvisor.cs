/*
 * Compares the island's land and the city's happiness, housing and jobs, and turns the first
 * shortage found into one advice. GenerateAdvice tests them in a fixed order, in which each test
 * relies on the earlier ones having failed. Shortages that a building can relieve go through
 * BuildingAdvice, which looks in the warehouse for one that fits and falls back to card packs.
 * Nothing is remembered between calls, so each call judges the numbers as they are then.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Advisor;

/// <summary>Looks at the city and suggests its next step: more land, more happiness, more jobs or more people.</summary>
public sealed class CityAdvisor
{
    /// <summary>At or below this share of free land, in percent, the advisor asks for an expansion.</summary>
    public const float ExpansionFreeLandPercent = 15;

    /// <summary>
    /// Leaves a small margin: with housing at 100, happiness of 95 still brings the advice for
    /// community buildings, and 96 does not.
    /// </summary>
    private const float HappinessShareOfHousing = 0.95f;

    /// <summary>
    /// Both types count as a remedy for low happiness, so a decoration can be suggested as well.
    /// </summary>
    private static readonly BuildingType[] CommunityTypes = [BuildingType.Community, BuildingType.Decoration];
    private static readonly BuildingType[] CommercialTypes = [BuildingType.Commercial];
    private static readonly BuildingType[] ResidentialTypes = [BuildingType.Residential];

    private readonly GameState _gameState;
    private readonly PopupManager _popupManager;
    private readonly IslandGroup _isandGroup;
    private readonly Island _island;
    private readonly ExpansionManager _expansionManager;
    private readonly BuildingWarehouseManager _buildingWarehouseManager;

    public CityAdvisor(
        GameState gameState, PopupManager popupManager, IslandGroup islandGroup, Island island, BuildingWarehouseManager buildingWarehouseManager)
    {
        _gameState = gameState;
        _popupManager = popupManager;
        _isandGroup = islandGroup;
        _island = island;
        _expansionManager = island.ExpansionManager;
        _buildingWarehouseManager = buildingWarehouseManager;
    }

    /// <summary>
    /// Read anew on each access, like Housing and Jobs, so an advice reflects the current values.
    /// </summary>
    private int Happiness => _gameState.GlobalHappiness.Value;

    private int Housing => _gameState.GlobalHousing.Value;

    private int Jobs => _gameState.GlobalJobs.Value;

    /// <summary>A new advice, worded with the numbers of this moment; none while the island is locked.</summary>
    public CityAdvisorAdvice? GenerateAdvice()
    {
        if (!_island.Unlocked)
        {
            return null;
        }

        if (NeedsExpansion())
        {
            return new CityAdvisorExpansionAdvice(_popupManager, Localization.Key("city_advisor_expand"), _island);
        }

        // Comes before the job checks, so an unhappy city hears about happiness even when jobs are
        // short too. Equality counts, so a city with no housing and no happiness ends here.
        if (Housing * HappinessShareOfHousing >= Happiness)
        {
            return BuildingAdvice(CommunityTypes, name => Localization.Format(Localization.Key("city_advisor_not_happy"), name), "shop_community");
        }

        if (Jobs < Housing)
        {
            // At least 1 here, as the condition above is strict; 120 housing and 90 jobs give 30.
            var missing = Housing - Jobs;
            return BuildingAdvice(CommercialTypes, name => Counted("city_advisor_jobs_needed", missing, name), "shop_commercial");
        }

        if (Jobs > Housing)
        {
            var missing = Jobs - Housing;
            return BuildingAdvice(ResidentialTypes, name => Counted("city_advisor_more_people_needed", missing, name), "residential");
        }

        // Reached only when jobs equal housing. With both at 100, happiness of 101 asks for
        // people, while 96 to 100 counts as balanced.
        if (Happiness > Housing)
        {
            return BuildingAdvice(
                ResidentialTypes, name => Localization.Format(Localization.Key("city_advisor_atttract_more_people"), name), "residential");
        }

        return new CityAdvisorGenericAdvice(_popupManager, Localization.Key("city_advisor_balanced"), Localization.Key("thank_you"));
    }

    /// <summary>
    /// The count is used twice: to choose the plural form and as the number in the text.
    /// </summary>
    private static ILocalizedString Counted(string key, int count, ILocalizedString name) =>
        Localization.Format(Localization.PluralKey(key, count), Localization.Integer(count), name);

    // An island whose land is not counted yet has no share of free land at all, and so never asks for more.
    private bool NeedsExpansion()
    {
        var used = _expansionManager.NumberOfUsedElements;
        var unlocked = _expansionManager.NumberOfUnlockedElements;
        // The cast avoids integer division, which would drop the fraction. With 90 of 100 used, 10
        // percent is free and the advice is given; 0 of 0 yields NaN, for which the comparison
        // below is false.
        var free = (1f - (used / (float)unlocked)) * 100f;
        return free <= ExpansionFreeLandPercent && _expansionManager.HasExpansionsLeft;
    }

    /// <summary>
    /// The body is a function because the name it needs is known only after the search: a found
    /// building's own name, or a general phrase made from typeNameKey.
    /// </summary>
    private CityAdvisorAdvice BuildingAdvice(BuildingType[] wantedTypes, Func<ILocalizedString, ILocalizedString> body, string typeNameKey)
    {
        var candidates = _buildingWarehouseManager.FindBuildings(slot => Qualifies(slot.BuildingProperties, wantedTypes));
        if (candidates.Count == 0)
        {
            var anyBuilding = Localization.Format(Localization.Key("x_building"), Localization.Key(typeNameKey));
            return new CityAdvisorCardPackAdvice(_popupManager, body(anyBuilding));
        }

        // Picked at random, so asking again in the same situation may name another building.
        var building = candidates[Rng.Range(0, candidates.Count)].BuildingProperties;
        return new CityAdvisorBuildingAdvice(_popupManager, body(building.LocalizedName), building);
    }

    /// <summary>
    /// A building that fits nowhere in the island group is left out, since the player could not
    /// place it.
    /// </summary>
    private bool Qualifies(BuildingProperties building, BuildingType[] wantedTypes) =>
        Array.IndexOf(wantedTypes, building.BuildingType) >= 0 && _isandGroup.HasPlaceFor(building);
}
