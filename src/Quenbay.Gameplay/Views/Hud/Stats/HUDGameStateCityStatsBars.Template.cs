/*
 * Builds the row of the population, jobs and happiness bars, and sets the sprites, the face image
 * and the bars that later updates write to, so Build has to run before Initialize.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;
using static Quenbay.Gameplay.Views.Hud.Stats.HUDProgressBar;

namespace Quenbay.Gameplay.Views.Hud.Stats;

public sealed partial class HUDGameStateCityStatsBars : ITemplated
{
    private RectTransform _barsTutorialMask = null!;
    private RectTransform _happinessBarTutorialMask = null!;

    /// <summary>Where a tutorial points at all three bars.</summary>
    public RectTransform BarsTutorialMask => _barsTutorialMask;

    public RectTransform HappinessBarTutorialMask => _happinessBarTutorialMask;

    public Widget Build()
    {
        (HappinessLowSprite, HappinessMediumSprite, HappinessHighSprite) =
            (SpriteLibrary.Get("icons/unhappiness"), SpriteLibrary.Get("icons/happiness"), SpriteLibrary.Get("icons/happiness"));
        // The image is kept because UpdateHappiness swaps its sprite. Medium and high share one
        // icon, so the face changes only when happiness falls below the low limit.
        var happinessIcon = Glyph(HappinessHighSprite, HudWidgets.BarIconSize).Ref(out Image happinessImage);
        HappinessImage = happinessImage;

        // The last arguments are the warnings a bar may show. Each warning is listed for one bar
        // only, so a single state passed to all three lights up just one.
        HappinessProgressBar = new(happinessIcon, Tone.Orange, NormalWidth, "Happiness", "happiness_bar_description", WarningState.NotEnoughHappiness);
        PopulationProgressBar = new(
            Icon("citizens", HudWidgets.BarIconSize), Tone.Blue, NormalWidth, "Population", "population_bar_description",
            WarningState.NotEnoughCitizens, WarningState.RoomForHousing);
        JobsProgressBar = new(Icon("jobs", HudWidgets.BarIconSize), Tone.Purple, NormalWidth, "Jobs", "jobs_bar_description", WarningState.RoomForJobs);

        return Row(Embed(PopulationProgressBar), Embed(JobsProgressBar), Embed(HappinessProgressBar).Ref(out _happinessBarTutorialMask))
            .Named(nameof(HUDGameStateCityStatsBars))
            .Gap(Space.Small)
            .Ref(out _barsTutorialMask);
    }
}
