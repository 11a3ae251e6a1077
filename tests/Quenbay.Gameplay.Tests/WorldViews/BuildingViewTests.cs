/*
 * Plays whole games and checks what the player sees of the buildings: picture, footprint, layer,
 * upgrade sign, glow, the rewards of an upgrade and the island's far snapshot. Each test makes a
 * GameHarness, enters the city, builds what it needs and clears the popups away; then it changes
 * the game or presses a view, and runs frames until the view has followed. ViewOf leads from a
 * building to its view, while popups, plings and wallet bars are searched for in the scene. Tile
 * hiding and level icons are static switches, which the tests turn off again after use.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Text;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Features.CityLife.Situations.Views;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Rewards;
using Quenbay.Gameplay.Views.World.Backgrounds;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Construction;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Plings;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;
using Quenbay.StandIns.Events;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class BuildingViewTests
{
    [Fact]
    public void A_mirrored_building_loaded_from_the_save_stays_mirrored_through_the_bounce_at_the_end_of_its_construction()
    {
        using var game = new GameHarness();
        game.EnterCity();
        // Only the grid index is kept, because the restart makes new building objects; the house
        // is found again by its place.
        var spot = game.PlaceUnbuilt("apartments", isFlipped: true).Area.Index;
        game.Restart();
        game.EnterCity();
        var island = game.FirstIsland();
        var house = island.FindBuildings<Building>(building => building.Area.Index == spot)[0];
        game.DismissPopups();
        game.Focus(island);
        game.LookAt(spot);
        var picture = game.ViewOf<BuildingView>(house).Picture.Transform;
        // Checks the starting point: still under construction, and mirrored, which is a horizontal
        // scale of -1.
        Assert.Equal((BuildingState.Constructing, -1f), (house.State, picture.LocalScale.X));

        // Stops 0.2 seconds short of the end, so that the construction finishes in ordinary frames
        // and the bounce can be caught while it plays.
        game.Skip(TimeSpan.FromSeconds(house.ConstructionTimeLeft - 0.2));
        game.RunUntil(() => house.State == BuildingState.WaitingForConstructionFinish, limitSeconds: 1);
        game.Step(6);
        // Six frames in, the picture is swollen beyond its size of 1 but still negative. A bounce
        // that forgot the mirroring would show a positive scale here.
        Assert.InRange(picture.LocalScale.X, -1.2f, -1.001f);
        game.Settle();
        Assert.Equal(-1, picture.LocalScale.X);
    }

    [Fact]
    public void Hidden_tiles_leave_each_building_as_a_footprint_in_the_colour_of_its_kind_and_the_scenery_as_it_stands()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var home = game.Build("cottage");
        // Left unbuilt beside the finished cottage, because a building site shows a yard animation
        // where a finished building shows its picture.
        var site = game.PlaceUnbuilt("apartments");
        game.DismissPopups();
        var (homeView, siteView) = (game.ViewOf<BuildingView>(home), game.ViewOf<BuildingView>(site));
        var yard = siteView.Owner.GetInChildren<ConstructionYardAnimationView>()!;
        var scenery = Scenes.FindAll<SceneryView>()[0];

        IsometricGridView.TilesHidden = true;
        game.Step();
        var footprint = homeView.Owner.GetInChildren<BuildingUnderlay>()!;
        var sprite = footprint.Owner.Get<Engine.Rendering.SpriteRenderer>()!;
        // The footprint is scaled to the building's side less a narrow gap: two cells make 1.95.
        var width = home.Area.Size.U - 0.05f;
        // Picture and collider go off together, so a hidden building cannot be tapped either.
        Assert.Equal((false, false, true), (homeView.Picture.SpriteRenderer.Enabled, homeView.Collider.Enabled, footprint.Owner.ActiveSelf));
        Assert.Equal((new Color(0.4f, 0.55f, 0, 0.7f), new Vector3(width)), (sprite.Color, footprint.Transform.LocalScale));
        Assert.Equal((false, true), (yard.Owner.ActiveSelf, siteView.Owner.GetInChildren<BuildingUnderlay>()!.Owner.ActiveSelf));
        Assert.True(scenery.Picture.SpriteRenderer.Enabled, "Scenery stays.");
        // Scenery gets no footprint at all, not merely an inactive one.
        Assert.Null(scenery.Owner.GetInChildren<BuildingUnderlay>());

        // A building put down meanwhile starts hidden.
        var late = game.Build("cottage");
        game.Step();
        Assert.False(game.ViewOf<BuildingView>(late).Picture.SpriteRenderer.Enabled);

        IsometricGridView.TilesHidden = false;
        game.Step();
        Assert.Equal((true, true, false), (homeView.Picture.SpriteRenderer.Enabled, homeView.Collider.Enabled, footprint.Owner.ActiveSelf));
        // The site gets its yard back, but not a picture or a collider: it had none showing
        // before, and switching everything on would draw the unfinished house.
        Assert.Equal((true, false, false), (yard.Owner.ActiveSelf, siteView.Picture.SpriteRenderer.Enabled, siteView.Collider.Enabled));
    }

    // Far out the snapshot stands in for the island, and only its camera may draw the buildings.
    [Fact]
    public void A_building_is_drawn_only_near_and_a_building_hidden_for_its_move_is_drawn_again_where_it_lands()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var home = game.Build("cottage");
        game.DismissPopups();
        var island = game.FirstIsland();
        game.Focus(island);
        game.LookAt(home.Area.Index);
        var view = game.ViewOf<BuildingView>(home);
        var (shown, hidden) = (Layers.FromName(WorldLayers.GridObjects), Layers.FromName(WorldLayers.GridObjectsHidden));
        // Reads the layer anew at each call, as the same view changes layers several times below.
        int Layer() => view.Picture.SpriteRenderer.Owner.Layer;
        Assert.Equal(shown, Layer());

        game.ShowWorldMap();
        game.Step();
        // The renderer is not switched off on the map; it moves to the layer for hidden objects,
        // so that the choice of layers a camera draws decides who sees it.
        Assert.Equal(hidden, Layer());
        game.Focus(island);
        Assert.Equal(shown, Layer());

        // Hides the building while the island is near, as happens during a move, so distance is
        // not the reason this time.
        game.World().GetIslandView(island.IslandId)!.IsometricGridView.HideGridObject(home);
        Assert.Equal(hidden, Layer());
        var size = island.IsometricGrid.Size;
        // Goes through the grid cell by cell and takes the first place where the building's whole
        // area fits on its kind of ground, so the test does not depend on the island's layout.
        var spot = Enumerable.Range(0, size.U).SelectMany(u => Enumerable.Range(0, size.V).Select(v => new GridIndex(u, v)))
            .First(cell => island.IsOpenArea(home.Area with { Index = cell }, home.SurfaceType));
        island.MoveBuilding(home, spot, flipped: true);
        game.Step();
        // Landing alone has to bring the building back; nothing here shows it explicitly.
        Assert.Equal(shown, Layer());
        Assert.Equal((IsometricGridView.GridIndexToLocalPosition(spot), -1f), (view.Transform.LocalPosition, view.Picture.Transform.LocalScale.X));
        // The order grows with U + V, ten steps a cell. A building two cells wide at (4, 5) gets
        // (4 + 5 - 2) * 10 + 3 = 73.
        Assert.Equal((spot.U + spot.V - home.Area.Size.U) * 10 + 3, view.Picture.SortingOrder);
    }

    [Fact]
    public void A_hold_lifts_a_building_after_a_third_of_a_second_unless_the_finger_lets_go_or_drags_first()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var house = game.Build("cottage");
        game.DismissPopups();
        var view = game.ViewOf<BuildingView>(house);
        // A lifted building shows as a request for the popup that confirms its place.
        bool Lifted() => game.Game.PopupManager.IsPopupRequested<BuildConfirmPopupRequest>();

        // Two presses that must not lift: one let go after 0.3 seconds, and one dragged after 0.3
        // and then held to 0.6. Together they also show that the time of one press is not carried
        // over to the next.
        view.OnPressDown(Vector2.Zero);
        game.Advance(TimeSpan.FromSeconds(0.3));
        view.OnPressUp();
        view.OnPressDown(Vector2.Zero);
        game.Advance(TimeSpan.FromSeconds(0.3));
        view.OnDrag(Vector2.One);
        game.Advance(TimeSpan.FromSeconds(0.3));
        Assert.False(Lifted());

        // An undisturbed press is still waiting at 0.3 seconds and has lifted the building at 0.4,
        // which puts the limit of a third between the two checks.
        view.OnPressDown(Vector2.Zero);
        game.Advance(TimeSpan.FromSeconds(0.3));
        Assert.False(Lifted());
        game.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(Lifted());
    }

    [Fact]
    public void Upgrade_signs_wait_for_the_players_level_twinkle_at_the_top_level_and_give_way_to_level_icons()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var young = game.Build("cottage");
        game.DismissPopups();
        // The rest of the test means something only if a new game starts below the level at which
        // the signs appear.
        Assert.True(game.State.Level < game.State.ShowUpgradeSignLevel);
        Assert.False(Sign(young));

        game.ReachLevel((int)game.State.ShowUpgradeSignLevel);
        // The level-ups bring popups and effects of their own, which have to be over before the
        // signs are looked at.
        game.PlayOutLevelUps();
        game.DismissPopups();
        Assert.True(Sign(young));
        var top = game.Build("cottage");
        game.Upgrade(top, top.BuildingProperties.MaximumLevel);
        game.DismissPopups();
        Assert.True(Sign(top));
        // Only the sign of the fully upgraded cottage has particles; the other one's sign is shown
        // without them.
        Assert.NotNull(game.ViewOf<BuildingView>(top).Owner.GetInChildren<UpgradeSign>()!.Owner.GetInChildren<BuildingParticles>());
        Assert.Null(game.ViewOf<BuildingView>(young).Owner.GetInChildren<UpgradeSign>()!.Owner.GetInChildren<BuildingParticles>());

        // A static switch for all buildings, so both signs go at once, and both must return when
        // it is turned back.
        BuildingView.ToggleLevelIcons(true);
        Assert.Equal((false, false), (Sign(young), Sign(top)));
        Assert.True(Icons(young).IsShowingIcon(GridTileIconType.Level));
        BuildingView.ToggleLevelIcons(false);
        Assert.Equal((true, true), (Sign(young), Sign(top)));
        Assert.False(Icons(young).IsShowingIcon(GridTileIconType.Level));

        // A view that has no sign yet counts as not showing one.
        bool Sign(Building building) => game.ViewOf<BuildingView>(building).Owner.GetInChildren<UpgradeSign>()?.Owner.ActiveSelf is true;

        GridTileIconManager Icons(Building building) => game.ViewOf<BuildingView>(building).Owner.Get<GridTileIconManager>()!;
    }

    /// <summary>
    /// The glow's strength reaches half the duration but no more than 1, and the glow lasts twice
    /// the duration: 1 gives 0.5 over 2 seconds, while 4 would give 2, is held at 1, and lasts 8.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 2)]
    [InlineData(4, 1, 8)]
    public void A_colour_pulse_swells_to_at_most_half_its_duration_and_lasts_twice_its_duration(float duration, float strongest, float seconds)
    {
        using var game = new GameHarness();
        game.EnterCity();
        var view = game.ViewOf<BuildingView>(game.Build("cottage"));
        game.DismissPopups();

        view.PulseColor(Color.White, duration);
        var glow = view.Owner.GetInChildren<SpriteGlow>()!;
        var (peak, lit) = (0f, 0.0);
        // Watches one second longer than the pulse should last, so that a glow that goes on too
        // long is counted too.
        for (var frame = 0; frame < (seconds + 1) * 60; frame++)
        {
            game.Step();
            // Each frame with the glow enabled adds a sixtieth of a second; the peak is taken over
            // those frames only.
            if (glow.Enabled)
            {
                (peak, lit) = (Math.Max(peak, glow.Color.A), lit + (1 / 60.0));
            }
        }

        // The frames need not hit the exact top of the pulse, so a little less is accepted, but
        // never more.
        Assert.InRange(peak, strongest - 0.02f, strongest);
        Assert.InRange(lit, seconds - 0.1, seconds + 0.05);

        // Cut short when the view goes, it leaves no glow behind.
        view.PulseColor(Color.White, duration);
        // Thirty frames are half a second, well inside either pulse. The view is then switched off
        // and on again, and the glow must neither stay nor go on.
        game.Step(30);
        view.Owner.SetActive(false);
        view.Owner.SetActive(true);
        Assert.False(glow.Enabled);
    }

    [Fact]
    public void A_tap_on_a_burning_building_opens_the_fight_against_the_fire_and_a_hold_does_not_lift_it()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.BuildYoungCity();
        game.Focus(island);
        var fire = game.WaitForFire();
        game.DismissPopups();
        // The fire is tied to its building through its sources; the view belongs to that building,
        // not to the fire.
        var view = game.ViewOf<ProducingBuildingView>(fire.BuildingSources[0].Building!);

        view.OnPressDown(Vector2.Zero);
        // Longer than the third of a second that lifts a building which is not burning.
        game.Advance(TimeSpan.FromSeconds(0.5));
        Assert.False(game.Game.PopupManager.IsPopupRequested<BuildConfirmPopupRequest>());
        view.OnPressUp();
        // A tap is the press, the release and then OnPressed, which is the call that reports it as
        // a completed tap.
        view.OnPressDown(Vector2.Zero);
        view.OnPressUp();
        view.OnPressed();
        game.Settle(1);
        Assert.NotNull(Scenes.Find<BuildingCitySituationPopup>());
    }

    /// <summary>
    /// Builds the cottage before the event starts, so that its own rewards stay single and only
    /// what the caller does afterwards is doubled.
    /// </summary>
    private static Building CottageUnderDoubleExperience(GameHarness game)
    {
        game.EnterCity();
        var house = game.Build("cottage");
        game.DismissPopups();
        var now = AntiCheatDateTime.UtcNow;
        (PlatformServices.Current with { EventCalendar = new EventCalendar() }).Install();
        // The schedule began an hour ago and has three to go, so the event is running from its
        // first step and outlasts the test. The multiplier is 2.
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(
            EventType.MultipliedXP,
            new RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>(
                new MultiplierEventSpecs("R-921", "", 2m), new EventSchedule(now - TimeSpan.FromHours(1), now + TimeSpan.FromHours(3))));
        game.Step();
        return house;
    }

    [Fact]
    public void A_finished_upgrade_under_double_experience_shows_what_it_gave_as_the_listed_experience_and_as_much_again()
    {
        using var game = new GameHarness();
        var house = CottageUnderDoubleExperience(game);
        // Read before the upgrade, because afterwards UpgradeReward tells of the next level.
        var listed = house.UpgradeReward!.Currencies.GetValue(CurrencyType.XP);
        var before = game.State.GetBalance(CurrencyType.XP);

        game.Upgrade(house, 2);
        game.Step(2);

        // The balance gets the doubled sum, though the pling shows it in two parts.
        Assert.Equal(2 * listed, game.State.GetBalance(CurrencyType.XP) - before);
        var pling = Scenes.FindAll<CurrencyPling>().Single(pling => pling.Owner.ActiveInHierarchy);
        var shown = pling.Owner.GetAllInChildren<TextGraphic>().Where(label => label.Owner.ActiveInHierarchy).Select(label => label.Text).ToHashSet();
        // For a listed 5 the pling has to show "5" and "+5", not a single "10". Other labels may
        // stand beside them.
        Assert.Superset(new HashSet<string> { $"{listed}", $"+{listed}" }, shown);
    }

    [Fact]
    public void An_upgrade_reward_popup_under_double_experience_lists_the_experience_that_was_given()
    {
        using var game = new GameHarness();
        var house = CottageUnderDoubleExperience(game);
        // Climbs level by level until the next reward holds more than experience, the kind whose
        // popup is examined here.
        while (house.UpgradeReward is { ContainsOnlyXP: true })
        {
            game.Upgrade(house, house.CurrentLevel + 1);
        }

        var listed = house.UpgradeReward!.Currencies;
        // Makes sure that the reward has experience to double and something else that must stay as
        // listed.
        Assert.True(listed.GetValue(CurrencyType.XP) > 0 && listed.KeyCount > 1);

        // With no other popup in the way, the reward's opens as the building is tapped.
        game.Settle(3);
        game.DismissPopups();
        var before = game.State.GetBalance(CurrencyType.XP);
        house.FinishNextUpgrade();

        var given = game.State.GetBalance(CurrencyType.XP) - before;
        Assert.Equal(2 * listed.GetValue(CurrencyType.XP), given);
        // Only the experience is doubled: a listed 10 with 50 gold must be requested as 20 and 50.
        Assert.True(game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>(request =>
            request.Reward.Currencies.GetValue(CurrencyType.XP) == given && request.Reward.Currencies.GetValue(CurrencyType.Gold) == listed.GetValue(CurrencyType.Gold)));
        game.Settle(3);
        var shown = Scenes.Find<ReceiveRewardPopup>()!.Owner.GetAllInChildren<TextGraphic>().Where(label => label.Owner.ActiveInHierarchy).Select(label => label.Text);
        Assert.Contains($"{given}", shown);
    }

    // The reward is paid as the upgrade finishes, but its coins wait behind the popup and fly to the wallet when collected there.
    // Left on the popup by a quit, or by a kill after the autosave, it is kept once, and the wallet shows it on the next start.
    [Theory]
    [InlineData("collect")]
    [InlineData("quit")]
    [InlineData("kill")]
    public void An_upgrade_reward_is_paid_at_once_its_coins_fly_to_the_wallet_when_collected_and_a_quit_keeps_it_once(string leaving)
    {
        using var game = new GameHarness();
        game.EnterCity();
        var house = game.Build("cottage");
        game.DismissPopups();
        // Stops with the gold still ahead: the next upgrade is the one that pays it.
        game.UpgradeUntilRewardHolds(house, CurrencyType.Gold);
        game.Settle(3);
        var gold = house.UpgradeReward!.Currencies.GetValue(CurrencyType.Gold);
        // Searched for at each call, because a restart replaces the bar and the old one would no
        // longer tell what the player sees.
        static HUDCurrencyBar GoldBar() => Scenes.FindAll<HUDCurrencyBar>().Single(bar => bar.CurrencyType == CurrencyType.Gold);
        var bar = GoldBar();
        var before = game.State.GetBalance(CurrencyType.Gold);
        Assert.Equal(before, bar.CurrentValue);

        house.FinishNextUpgrade();
        game.Settle(3);
        // The balance already holds the gold while the bar still shows the old sum and no coin is
        // flying: the payment does not wait for the player, only its display does.
        Assert.Equal(before + gold, game.State.GetBalance(CurrencyType.Gold));
        Assert.True(Scenes.Find<ReceiveRewardPopup>()!.IsOpen);
        Assert.Empty(Scenes.FindAll<FlyingCurrency>());
        Assert.Equal(before, bar.CurrentValue);

        if (leaving == "collect")
        {
            game.CollectReward();
            // A few frames after the collect the coins are under way; once they have settled, the
            // bar has caught up and the balance has not been paid a second time.
            game.Step(5);
            Assert.NotEmpty(Scenes.FindAll<FlyingCurrency>());
            game.Settle(3);
            Assert.Equal(before + gold, bar.CurrentValue);
            Assert.Equal(before + gold, game.State.GetBalance(CurrencyType.Gold));
        }
        else
        {
            // A minute on the popup lets the autosave run. The level its experience reached is paid after the start.
            game.Settle(61);
            game.Restart(kill: leaving == "kill");
            game.EnterCity();
            game.Settle();
            // The popup must not come back, and the balance holds the gold exactly once: a loss
            // would leave it at the old sum, a second payment above the new one.
            Assert.False(game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>());
            Assert.Equal(before + gold, game.State.GetBalance(CurrencyType.Gold));
            game.DismissPopups();
            game.Settle();
            // Compared with the present balance and not with the sum above, since the level's
            // reward may have added gold by now.
            Assert.Equal(game.State.GetBalance(CurrencyType.Gold), GoldBar().CurrentValue);
        }

        Assert.Empty(game.Errors);
    }

    // Its coins wait for a popup that will never show once every popup is closed ahead of it: the wallet shows the reward anyway.
    [Fact]
    public void An_upgrade_reward_whose_popup_is_closed_before_it_shows_still_reaches_the_wallet()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var house = game.Build("cottage");
        game.DismissPopups();
        game.UpgradeUntilRewardHolds(house, CurrencyType.Gold);
        game.Settle(3);
        var gold = Scenes.FindAll<HUDCurrencyBar>().Single(bar => bar.CurrencyType == CurrencyType.Gold);
        // Taken from the bar, not from the balance, because what the bar shows is what has to lag
        // and then catch up.
        var before = gold.CurrentValue;

        // Another popup takes the screen first, so the reward's request has to wait behind it.
        game.Show(new GenericPopupRequest("question"));
        house.FinishNextUpgrade();
        game.Settle(2);
        // Holds both when there is no such popup in the scene and when there is one that is not
        // open. The request itself must still be waiting.
        Assert.False(Scenes.Find<ReceiveRewardPopup>() is { IsOpen: true });
        Assert.True(game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>());
        Assert.Equal(before, gold.CurrentValue);

        // Closes the question and throws out the waiting request as well, so the collect that
        // would have sent the coins off never comes.
        game.Game.PopupManager.CloseAllPopups(instant: true);
        game.Settle(3);
        Assert.False(game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>());
        Assert.True(game.State.GetBalance(CurrencyType.Gold) > before);
        Assert.Equal(game.State.GetBalance(CurrencyType.Gold), gold.CurrentValue);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("a building site that has become a building")]
    [InlineData("a locked building that the player's level has unlocked")]
    public void The_far_view_of_an_island_is_photographed_again_after_a_change_of_looks(string change)
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.FirstIsland();
        var site = game.PlaceUnbuilt("apartments");
        var forge = island.FindBuildings<ForgeBuilding>()[0];
        // Opens the land under the forge while the player's level still locks it, so that reaching
        // that level later is the only change to its looks.
        island.ExpansionManager.GetBlockForIndex(forge.Area.Index.U, forge.Area.Index.V)!.StartUnlocking(Currency.Invalid, 0);
        game.Step();
        game.DismissPopups();
        Assert.Equal((true, false), (forge.IsExpansionUnlocked, forge.IsLevelUnlocked));
        var snapshot = game.World().GetIslandView(island.IslandId)!.Owner.GetInChildren<IslandSnapshotView>()!.Owner.Get<Engine.Rendering.SpriteRenderer>()!;
        game.ShowWorldMap();
        Photograph();
        var before = snapshot.Sprite;
        // A second shot with nothing changed must keep the same sprite. Without this check, a
        // snapshot renewed at every shot would pass the test too.
        Photograph();
        Assert.Same(before, snapshot.Sprite);

        if (change.StartsWith("a building site", StringComparison.Ordinal))
        {
            // Skips past the end of the construction, then steps frames until the site has left
            // that state.
            game.Skip(TimeSpan.FromSeconds(site.ConstructionTimeLeft + 1));
            game.RunUntil(() => site.State != BuildingState.Constructing, limitSeconds: 1);
        }
        else
        {
            game.ReachLevel(forge.UnlockLevel);
            game.Step();
            Assert.True(forge.IsLevelUnlocked);
        }

        Photograph();
        Assert.NotNull(before);
        // A new sprite object is the sign of a new photograph; what it shows is not compared.
        Assert.NotSame(before, snapshot.Sprite);

        // Capturing the screen draws a frame, and the snapshot is brought up to date in doing so.
        // The captured picture is not needed and is disposed of at once.
        static void Photograph() => Engine.Rendering.Graphics.CaptureScreen().Dispose();
    }
}
