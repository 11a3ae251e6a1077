/*
 * Turns a building item and an amount into concrete buildings. Candidates are first filtered by
 * availability, type and rarity, then narrowed to a window around the player's level, which is
 * widened when it holds too few. The draw then takes buildings not yet owned, if the item asks for
 * that, and fills the rest from all candidates. The two static helpers depend only on their
 * arguments, while the instance methods read the current level and the owned buildings at the time
 * of the call.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Chests;

/// <summary>Chooses the buildings of a chest's building item, near the player's level and, if asked, those not yet owned first.</summary>
public sealed class TreasureChestBuildingRewardGenerator(
    BuildingPropertiesList buildingPropertiesList, GameState gameState, IslandsManager islandsManager, BuildingWarehouseManager warehouse)
{
    public List<BuildingProperties> GetBuildingRewards(int amount, TreasureChestBuildingItemProperties itemProperties)
    {
        var candidates = GetBuildingCandidates(amount, itemProperties);
        var selected = new List<BuildingProperties>();
        if (itemProperties.PrioritizeUnobtained)
        {
            var unobtained = candidates.Where(IsUnobtained);
            // The cap stops the draw from repeating the few new buildings to fill the amount. With
            // amount 3 and one unobtained among five candidates, this takes that one, and the draw
            // below takes two from all five, where it may come up again.
            selected.AddRange(SelectFromCandidates(unobtained, Math.Min(amount, unobtained.Count)));
        }

        selected.AddRange(SelectFromCandidates(candidates, amount - selected.Count));
        return selected;
    }

    /// <summary>The buildings that the item may pay, inside its level window, widened to the nearest outside when it holds too few.</summary>
    public List<BuildingProperties> GetBuildingCandidates(int amount, TreasureChestBuildingItemProperties itemProperties)
    {
        var ofRarity = buildingPropertiesList.GetBuildings(building =>
            building.Availability.HasFlag(BuildingAvailability.Chest)
            && (itemProperties.BuildingTypes & building.BuildingType) != 0
            && itemProperties.BuildingRarities.Contains(building.BuildingRarity));
        if (itemProperties.UnlockLevelRange is not { } relative)
        {
            return ofRarity;
        }

        // The item's range is relative to the player's level: at level 10, a range of -2 to 3
        // gives the window 8 to 13.
        var window = new Range<int>(gameState.Level + relative.Minimum, gameState.Level + relative.Maximum);
        var inside = ofRarity.Where(building => window.ContainsValue(building.UnlockLevel));
        // The amount is only a lower bound here: a window that holds more buildings returns them
        // all, and the draw chooses among them.
        if (inside.Count < amount)
        {
            inside.AddRange(GetBuildingCandidatesOutsideRange(ofRarity, window, amount - inside.Count));
        }

        return inside;
    }

    /// <summary>Takes, one by one, whichever of the nearest below and the nearest above the window is closer; below wins a tie.</summary>
    public static List<BuildingProperties> GetBuildingCandidatesOutsideRange(
        IReadOnlyList<BuildingProperties> buildings, Range<int> window, int count)
    {
        var byLevel = buildings.OrderBy(building => building.UnlockLevel).ToList();
        var below = byLevel.FindLastIndex(building => building.UnlockLevel < window.Minimum);
        var above = byLevel.FindIndex(building => building.UnlockLevel > window.Maximum);
        // A missing upper neighbour becomes the list's length, so "none above" is the same test as
        // having walked off the end. Below needs no such step, as -1 already means none.
        above = above < 0 ? byLevel.Count : above;
        var taken = new List<BuildingProperties>();
        while (taken.Count < count && (below >= 0 || above < byLevel.Count))
        {
            // The first test also guards the index into byLevel in the second. With window 8 to 12
            // and levels 5, 14 and 16, level 14 is taken first (2 away against 3), then 5 (3
            // against 4), then 16.
            var takeBelow = above >= byLevel.Count
                || (below >= 0 && window.Minimum - byLevel[below].UnlockLevel <= byLevel[above].UnlockLevel - window.Maximum);
            taken.Add(takeBelow ? byLevel[below--] : byLevel[above++]);
        }

        return taken;
    }

    /// <summary>Draws without repeats until the list is used up, then starts a fresh shuffle.</summary>
    public static List<BuildingProperties> SelectFromCandidates(IReadOnlyList<BuildingProperties> candidates, int count)
    {
        var selected = new List<BuildingProperties>();
        // With no candidates the loop below would have nothing to pop, so the result is empty
        // however many were asked for.
        if (candidates.Count == 0)
        {
            return selected;
        }

        var pass = new List<BuildingProperties>();
        while (selected.Count < count)
        {
            if (pass.Count == 0)
            {
                // Each pass holds every candidate once: three candidates and a count of 7 give two
                // full rounds and one more.
                pass = candidates.Shuffle();
            }

            selected.Add(pass.PopLast()!);
        }

        return selected;
    }

    private bool IsUnobtained(BuildingProperties building) =>
        islandsManager.GetTotalBuildingCount(building.BaseKey) + warehouse.GetBuildingCount(building.BaseKey) == 0;
}
