/*
 * Offers one random building in exchange for watching a video. The building is drawn on the first
 * read of SelectedBuilding, which IsValid and Purchase both go through, so the building offered is
 * the one granted. Purchase starts the ad, and its callback marks the deal as bought and hands the
 * reward to the manager when the ad succeeded.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>A random building for a rewarded video, with a chance that it is of a higher rarity.</summary>
public sealed class VideoDailyDeal(
    DailyDealsManager dailyDealsManager, StorageDictionary storage, GameState gameState, VideoAds3Manager videoAds3Manager,
    BuildingPropertiesList buildingPropertiesList, int maxBuildingUnlockLevel, BuildingRarity higherRarity, float higherRarityChance)
    : DailyDeal(dailyDealsManager, storage)
{
    private const string NameKey = "random_building";

    private bool _hasDrawn;

    public override DailyDealType Type => DailyDealType.Video;

    public override ILocalizedString Name => Localization.Key(NameKey);

    public override bool IsValid => SelectedBuilding is not null;

    public BuildingRarity HigherRarity => higherRarity;

    /// <summary>A fraction.</summary>
    public float HigherRarityChance => higherRarityChance;

    /// <summary>Drawn when first asked for and kept in memory only, so a restart draws again.</summary>
    public BuildingProperties? SelectedBuilding
    {
        get
        {
            // The flag, not a null check, marks the draw as done, so a draw that found nothing is
            // remembered too and is not repeated.
            if (!_hasDrawn)
            {
                (field, _hasDrawn) = (DrawBuilding(), true);
            }

            return field;
        }
    }

    public override void Purchase()
    {
        if (SelectedBuilding is not { } building)
        {
            return;
        }

        videoAds3Manager.ShowAd(
            success =>
            {
                if (success)
                {
                    SetPurchased();
                    Manager.EarnPack(new Reward(building), Type, DayIndex);
                }
            },
            VideoSource.DailyDeal);
    }

    private BuildingProperties? DrawBuilding()
    {
        // With a chance of 0.25, a roll of 0.2 asks for the higher rarity and a roll of 0.6 for
        // Common. If no building of that rarity qualifies, the other rarity is not tried.
        var rarity = Rng.Value <= higherRarityChance ? higherRarity : BuildingRarity.Common;
        // The lower limit wins: with a maximum of 20, a player at level 30 gets buildings unlocked
        // by level 20, and one at level 12 those unlocked by level 12.
        var maxUnlockLevel = Math.Min(gameState.Level, maxBuildingUnlockLevel);
        var candidates = new WeightedList<BuildingProperties>();
        foreach (var building in buildingPropertiesList.AllBuildingProperties)
        {
            if (building.Availability.HasFlag(BuildingAvailability.DailyDeal)
                && (building.BuildingType & BuildingType.AllRegularNoDecoBuildings) != 0
                && building.BuildingRarity == rarity
                && building.UnlockLevel <= maxUnlockLevel)
            {
                candidates.Add(building, building.CardPackWeight);
            }
        }

        // Null makes the deal invalid and lets Purchase return without showing an ad.
        return candidates.Count == 0 ? null : candidates.PickRandom();
    }
}
