/*
 * Plays the fire situation through the whole game, with its views, widgets, camera and sounds, and
 * checks that they follow the state of the situation. Each test starts its own harness, enters the
 * city, builds a young city, brings the camera to it and waits for a fire, in that order. From
 * there it opens the fight from the HUD, drags, or lets the time run out, and compares what is
 * shown with the situation and the popup manager.
 */
using Quenbay.Engine.Input;
using Quenbay.Gameplay.Features.CityLife.Situations;
using Quenbay.Gameplay.Features.CityLife.Situations.Views;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityLife;

public sealed class CitySituationViewTests
{
    [Fact]
    public void A_fire_burns_on_after_a_restart_and_is_put_out_by_tapping_buckets_which_pays_its_reward_once()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.BuildYoungCity();
        game.Focus(island);
        var fire = game.WaitForFire();
        // Identifiers are kept because the restart replaces every building object.
        var burning = fire.BuildingSources.Select(source => source.BuildingIdentifier).ToList();

        game.Restart();
        game.EnterCity();
        game.DismissPopups();
        fire = Assert.IsAssignableFrom<BaseBuildingCitySituation>(game.Game.CitySituationsManager.ActiveCitySituation);
        Assert.Equal(burning, fire.BuildingSources.Select(source => source.BuildingIdentifier));
        foreach (var source in fire.BuildingSources)
        {
            // After the restart the views have to take the fire from the loaded state, since they
            // were not there when it broke out.
            var view = game.ViewOf<ProducingBuildingView>(source.Building!);
            Assert.NotNull(view.CitySituationView.BuildingVisuals);
            Assert.False(view.CitySituationView.IsCompleted);
        }

        // Buckets belong to the open fight, not to the burning building: none before the popup,
        // then one for each source.
        Assert.Empty(Widgets.FindAll("WaterBucket"));
        var popup = game.OpenFireFromHud();
        Assert.Equal(fire.BuildingSources.Count, popup.BuildingSourceItems.Count);
        Assert.Equal(fire.BuildingSources.Count, Widgets.FindAll("WaterBucket").Count());
        var gold = game.State.GetBalance(CurrencyType.Gold);
        var keys = game.State.GetBalance(CurrencyType.SilverKey);
        // The limit of 40 taps makes a fight that cannot be won fail at the check below instead of
        // looping for ever. Each round pours on the first item that is not yet full.
        for (var tap = 0; tap < 40 && fire.IsActive; tap++)
        {
            game.PourOn(popup.BuildingSourceItems.First(item => item.FillAmount < 1)!);
        }

        Assert.False(fire.IsActive);
        Assert.True(popup.IsCompletionBannerShown);
        // Read before collecting, because collecting takes the reward out of the list and the
        // balances are checked against it afterwards.
        var reward = Assert.Single(fire.UnconsumedRewards).Currencies;
        game.Click("collect");
        game.Settle(3);
        game.DismissPopups();

        Assert.Empty(fire.UnconsumedRewards);
        Assert.Equal(gold + reward.GetValue(CurrencyType.Gold), game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(keys + reward.GetValue(CurrencyType.SilverKey), game.State.GetBalance(CurrencyType.SilverKey));
        // The lambda fails for any source it is given, so this passes only when the list is empty.
        Assert.All(fire.BuildingSources, _ => Assert.Fail("The fires were not cleared."));
        Assert.Empty(Widgets.FindAll("WaterBucket"));
    }

    [Fact]
    public void From_the_world_map_a_burning_building_in_the_list_takes_the_camera_down_to_its_bucket()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Focus(game.BuildYoungCity());
        var fire = game.WaitForFire();
        game.ShowWorldMap();

        var popup = game.OpenFireFromHud();
        // On the world map the popup opens with its list of buildings but without buckets.
        Assert.Empty(Widgets.FindAll("WaterBucket"));
        // Choosing the building in the list has to bring the camera to the island first; the pour
        // then shows as progress on a source.
        game.PourOn(popup.BuildingSourceItems[0]);

        Assert.True(game.IslandCamera().IsOnIsland);
        Assert.Contains(fire.BuildingSources, source => source.CompletionPercentage > 0);
    }

    [Fact]
    public void Closing_the_fight_puts_the_warnings_back_and_a_fire_left_to_burn_out_goes_silently_with_its_hud_button()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Focus(game.BuildYoungCity());
        var fire = game.WaitForFire();
        // Collected now as a list, because the sources are gone once the fire has burnt out and a
        // lazy query would then find no views to check.
        var views = fire.BuildingSources.Select(source => game.ViewOf<ProducingBuildingView>(source.Building!)).ToList();
        Assert.All(views, view => Assert.True(Warns(view)));

        game.OpenFireFromHud();
        // While the fight is open the buckets take the place of the warning balloons; the balloons
        // return when it closes.
        Assert.All(views, view => Assert.False(Warns(view)));
        Assert.Equal(views.Count, Widgets.FindAll("WaterBucket").Count());
        game.Press(Key.Escape);
        game.Settle(1);
        Assert.Empty(Widgets.FindAll("WaterBucket"));
        Assert.All(views, view => Assert.True(Warns(view)));

        // The wait runs five seconds past the end of the fire, so the burn-out falls within the
        // recording and an extinguishing sound would be caught.
        var heard = Sounds.HeardDuring(() => game.Settle(fire.ActiveDurationProcess!.RemainingTimeSeconds + 5));
        Assert.False(fire.IsActive);
        Assert.All(views, view => Assert.False(Warns(view)));
        Assert.All(views, view => Assert.Null(view.CitySituationView.BuildingVisuals));
        Assert.DoesNotContain(heard, sound => sound.Name == "fireextinguished");
        Assert.Empty(Widgets.FindAll(nameof(HUDCitySituationButtonView)));
        Assert.Empty(game.Errors);

        static bool Warns(ProducingBuildingView view) => view.Owner.Get<GridTileIconManager>()!.IsShowingIcon(GridTileIconType.WaterBucketBalloon);
    }

    // The profit and staffing icons hand their taps to the building's own press, with no press of their own before it.
    [Fact]
    public void A_press_on_a_burning_building_that_pans_the_camera_leaves_no_trace_on_the_next_tap_of_its_icons()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Focus(game.BuildYoungCity());
        var fire = game.WaitForFire();
        game.DismissPopups();
        var view = game.ViewOf<ProducingBuildingView>(fire.BuildingSources[0].Building!);
        var camera = game.IslandCamera().CameraPosition;

        var start = view.Collider.Owner.ScreenPoint();
        // The press starts on the burning building itself and then moves 300 to the left, so the
        // building sees a press that turns into a pan.
        game.Drag(start, start + new Vector2(-300, 0));
        game.Settle(2);
        // Shows that the drag really panned the camera; without that, the missing popups below
        // would prove nothing.
        Assert.NotEqual(camera, game.IslandCamera().CameraPosition);
        Assert.Null(Scenes.Find<BuildingCitySituationPopup>());
        Assert.Empty(Widgets.FindAll("BuildingPopup"));

        // The fire has to be over, so that a press opens the building's own popup and not the
        // fight.
        game.Settle(fire.ActiveDurationProcess!.RemainingTimeSeconds + 5);
        game.DismissPopups();
        Assert.False(fire.IsActive);
        // Called directly, with no press-down before it, as the icons do. Anything remembered from
        // the drag would still be in force here and could swallow the press.
        view.OnPressed();
        game.Settle(1);
        Assert.NotEmpty(Widgets.FindAll("BuildingPopup"));
    }

    // With another popup on top there is no last chance, and the fight would wait underneath with nothing left to fight.
    [Fact]
    public void A_fire_that_burns_out_under_another_popup_takes_its_fight_popup_with_it()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Focus(game.BuildYoungCity());
        var fire = game.WaitForFire();
        game.DismissPopups();
        var popup = game.OpenFireFromHud();
        // The settings now cover the fight popup, which stays open beneath them.
        game.Show(new SettingsPopupRequest());
        game.Settle(1);

        game.Settle(fire.ActiveDurationProcess!.RemainingTimeSeconds + 5);
        Assert.False(fire.IsActive);
        var settings = Assert.IsType<SettingsPopupRequest>(game.Game.PopupManager.TopPopupRequest);
        // With the settings gone the fight popup would be next to show, so this is where one left
        // behind would come to light.
        game.Game.PopupManager.ClosePopup(settings);
        game.Settle(1);

        Assert.False(popup.IsOpen);
        Assert.False(game.Game.PopupManager.IsShowingPopup);
        Assert.Empty(game.Errors);
    }

    // The player's close ends the last chance, and the fight's end must not close the popup a second time from inside that close.
    [Fact]
    public void Closing_the_fight_in_its_last_chance_ends_it_with_one_animated_close()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Focus(game.BuildYoungCity());
        var fire = game.WaitForFire();
        game.DismissPopups();
        var popup = game.OpenFireFromHud();
        // The fight is the top popup when the time runs out, which is what leads to LastChance
        // instead of Cooldown.
        game.Settle(fire.ActiveDurationProcess!.RemainingTimeSeconds + 5);
        Assert.Equal(BaseCitySituation.State.LastChance, fire.CurrentState);
        var closes = new List<bool>();
        // Notes the instant flag of each close of the fight popup and ignores other popups. The
        // single false expected below thus says two things: it closed once, and with its
        // animation.
        game.Game.PopupManager.PopupClosedEvent += (request, instant) =>
        {
            if (request is BuildingCitySituationPopupRequest)
            {
                closes.Add(instant);
            }
        };

        game.Press(Key.Escape);
        game.Settle(1);

        Assert.Equal([false], closes);
        Assert.False(popup.IsOpen);
        Assert.Equal(BaseCitySituation.State.Cooldown, fire.CurrentState);
        Assert.Empty(game.Errors);
    }
}
