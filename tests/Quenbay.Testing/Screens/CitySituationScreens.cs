/*
 * Registers four stages of a building fire, each reached by playing it from the start. StartFire
 * builds the town and waits for a fire, PutOut opens the popup and pours until the fire ends, and
 * the screens differ in how far they go and how long they settle.
 */
using Quenbay.Gameplay.Features.CityLife.Situations;
using Quenbay.Gameplay.Features.CityLife.Situations.Views;

namespace Quenbay.Testing.Screens;

/// <summary>A fire in a young town: the burning buildings, the popup that fights it, and the win.</summary>
public sealed class CitySituationScreens : IScreenSet
{
    private const float CloseZoom = 420;

    public void Register(ScreenBook screens)
    {
        screens.Add("fires/burning", game =>
        {
            var fire = StartFire(game);
            game.LookAt(fire.BuildingSources[0].Building!.Area.Index, CloseZoom);
            game.Settle(2);
        });
        screens.Add("fires/popup", game =>
        {
            StartFire(game);
            var popup = game.OpenFireFromHud();
            game.PourOn(popup.BuildingSourceItems[0]);
            game.Settle(0.4);
        });
        screens.Add("fires/reward", game =>
        {
            PutOut(game);
            game.Settle(6);
        });
        screens.Add("fires/won", game =>
        {
            PutOut(game);
            game.CollectReward();
            game.Settle(2);
        });
    }

    private static void PutOut(GameHarness game)
    {
        var fire = StartFire(game);
        var popup = game.OpenFireFromHud();
        // The cap of 40 pours ends the loop even if the fire stays active. Each pour goes to the
        // first source whose fill is still below 1, and First throws if there is none.
        for (var tap = 0; tap < 40 && fire.IsActive; tap++)
        {
            game.PourOn(popup.BuildingSourceItems.First(item => item.FillAmount < 1)!);
        }
    }

    private static BaseBuildingCitySituation StartFire(GameHarness game)
    {
        var island = game.BuildYoungCity();
        game.Focus(island);
        var fire = game.WaitForFire();
        // Popups are cleared twice, since more may open during the settle and would cover the
        // town.
        game.DismissPopups();
        game.Settle(2);
        game.DismissPopups();
        return fire;
    }
}
