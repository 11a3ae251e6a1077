/*
 * Maps a CitySituationType to one record of icons, sounds, colours and building effect.
 * CitySituationView, the popup item and the HUD button look a type up through GetAsset, and each
 * copes with finding nothing. A further kind of situation gets its looks by another pair in
 * Assets.
 */
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Icons;

namespace Quenbay.Gameplay.Features.CityLife.Situations.Views;

/// <summary>How each kind of city situation looks and sounds, on the buildings, in its popup and on the HUD.</summary>
public sealed class CitySituationAssetCollection
    : AssetCollection<CitySituationType, CitySituationAssetCollection.CitySituationSettings, CitySituationAssetCollection>
{
    /// <summary>
    /// Icon names are given without their folder: the HUD button turns "fire" into "icons/fire",
    /// and the popup item does the same with ProgressIcon. BuildingVisualsObject may be null, in
    /// which case CitySituationView still sets its icons but puts no effect on the building.
    /// </summary>
    protected override IEnumerable<(CitySituationType, CitySituationSettings)> Assets =>
    [
        (CitySituationType.FireOutbreak, new CitySituationSettings(
            WarningIconType: GridTileIconType.WaterBucketBalloon,
            ActiveIconType: GridTileIconType.WaterBucket,
            ActiveIconTappedAudioClip: Clip.TapBucket,
            ProgressAddedAudioClip: Clip.WaterSplash,
            ProgressCompletedAudioClip: Clip.FireExtinguished,
            BuildingVisualsObject: FireOutbreakVisuals.Template,
            HudButtonIcon: "fire",
            HudButtonGradient: Tone.Red,
            ProgressIcon: "water_bucket",
            CompletionHeaderLocalizationKey: "fire_outbreak.completed")),
    ];

    /// <summary>The presentation of one kind of situation.</summary>
    public sealed record CitySituationSettings(
        GridTileIconType WarningIconType,
        GridTileIconType ActiveIconType,
        Clip ActiveIconTappedAudioClip,
        Clip ProgressAddedAudioClip,
        Clip ProgressCompletedAudioClip,
        Template<CitySituationBuildingVisualsView>? BuildingVisualsObject,
        string HudButtonIcon,
        Tone HudButtonGradient,
        string ProgressIcon,
        string CompletionHeaderLocalizationKey);
}
