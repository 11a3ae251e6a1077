using Quenbay.Gameplay.Features.CityLife.Situations;
using Quenbay.Gameplay.Features.CityLife.Situations.Views;

namespace Quenbay.Testing;

/// <summary>Waits for a fire and fights it as a player would.</summary>
public static class CitySituationActions
{
    private const int PatienceMinutes = 240;

    /// <summary>Plays on, closing whatever popups come, until a situation breaks out.</summary>
    public static BaseBuildingCitySituation WaitForFire(this GameHarness game)
    {
        var manager = game.Game.CitySituationsManager;
        // Fires start only in a city that has grown far enough.
        if (game.State.Level < game.Game.Properties.CitySituationsProperties.MinimumLevel)
        {
            game.ReachLevel(game.Game.Properties.CitySituationsProperties.MinimumLevel);
            game.PlayOutLevelUps();
        }

        for (var minute = 0; minute < PatienceMinutes && manager.ActiveCitySituation is null; minute++)
        {
            game.DismissPopups();
            game.Skip(TimeSpan.FromMinutes(1));
        }

        return manager.ActiveCitySituation as BaseBuildingCitySituation ?? throw new InvalidOperationException("No fire broke out.");
    }

    /// <summary>Opens the situation from the HUD's button and lets its popup come up.</summary>
    public static BuildingCitySituationPopup OpenFireFromHud(this GameHarness game)
    {
        game.Click(nameof(HUDCitySituationButtonView));
        game.Settle(1);
        return game.WaitFor<BuildingCitySituationPopup>();
    }

    /// <summary>Brings one burning building into view from the popup's list and pours a bucket on it.</summary>
    public static void PourOn(this GameHarness game, BuildingCitySituationPopupBuildingSourceItem item)
    {
        game.Click(item);
        game.Settle(0.8);
        game.Click("WaterBucket");
        game.Settle(0.7);
    }
}
