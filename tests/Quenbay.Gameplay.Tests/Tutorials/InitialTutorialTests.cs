using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>A new player's first minutes, played only by what the tutorials show: their dialogs, pointers and masks.</summary>
public sealed class InitialTutorialTests : IDisposable
{
    private readonly GameHarness _game = new() { PlaysTutorials = true };
    private readonly List<TutorialType> _begun = [];

    public void Dispose() => _game.Dispose();

    private static readonly TutorialType[] InitialSequence =
    [
        TutorialType.Intro, TutorialType.PurchaseBuildingPack, TutorialType.OpenBuildingPack, TutorialType.BuildResidential,
        TutorialType.FinishConstruction, TutorialType.BuildRoad, TutorialType.BuildCommercial, TutorialType.BuildCommunity,
        TutorialType.UpgradeBuilding, TutorialType.StoryChapter, TutorialType.Outro,
    ];

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    public void A_fresh_save_follows_all_eleven_first_tutorials_by_pointer_alone_and_a_restart_at_each_start_resumes_them(
        int width, int height, bool restartAtEachStart)
    {
        Screen.Resize(width, height);
        _game.EnterWorldMap();

        Follow(() => _game.Game.TutorialManager.InitialTutorialFinished, restartAtEachStart);

        Assert.Equal(InitialSequence, _begun);
        var city = _game.Game.IslandsManager.CurrentIslandGroup;
        var home = city.FindBuilding<ResidentialBuilding>()!;
        Assert.True(home.HasRoad && home.CurrentLevel > 1);
        Assert.NotNull(city.FindBuilding<CommercialBuilding>());
        Assert.NotNull(city.FindBuilding<CommunityBuilding>());

        // Once the last words are said, the first sequence lets go: only a later feature's tutorial may follow.
        _game.Settle();
        Assert.NotEqual(TutorialSequenceType.InitialSequence, _game.ActiveTutorial()?.SequenceType);
    }

    [Fact]
    public void Quitting_at_the_first_step_ends_the_initial_tutorial_gives_the_pack_and_leaves_only_the_story_step()
    {
        _game.EnterWorldMap();
        _game.RunUntil(() => _game.ContinueButton() is not null);
        Assert.Equal(IntroTutorial.TutorialState.WelcomeText1, ((IntroTutorial)_game.ActiveTutorial()!).State);

        _game.Click("Quit");
        _game.Click("OK");
        _game.Settle();

        var manager = _game.Game.TutorialManager;
        Assert.True(manager.InitialTutorialFinished);
        Assert.Equal(TutorialType.StoryChapter, manager.ActiveTutorial?.TutorialType);
        Assert.True(_game.Game.BuildingCardPackManager.UnconsumedRewards.Count > 0 || _game.Game.PopupManager.IsShowingPopup);

        // Nothing of the quit tutorial stays on screen or holds the islands.
        Assert.Null(_game.ContinueButton());
        Assert.NotEqual(Gameplay.World.Input.InputHandlerFlags.Island, _game.Tutorials().InputHandler.DisabledFlags);
    }

    // The quit gives the pack that the lesson would have; the free pack must then leave the shop that is still open under it.
    [Fact]
    public void Quitting_in_the_shop_gives_the_free_pack_once_and_takes_it_off_the_shop()
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is PurchaseBuildingPackTutorial { State: PurchaseBuildingPackTutorial.TutorialState.PurchasePackShop });
        _game.Settle(2);
        var shop = Scenes.Find<Features.Shop.Views.Contents.ShopPopupCardPacksContent>()!;
        string?[] Offered() => [.. shop.Owner.GetAllInChildren<Features.CardPacks.Views.Shop.CardPackShopItemView>(includeInactive: false)
            .Select(item => item.CardPackProperties?.BaseKey)];
        Assert.Contains(BuildTutorial.TutorialCardPackKey, Offered());
        var earned = 0;
        _game.Game.BuildingCardPackManager.BuildingCardPackEarnedEvent += _ => earned++;

        _game.Click("Quit");
        _game.Click("OK");
        _game.Settle();
        Assert.Equal(1, earned);
        Assert.True(_game.Game.PopupManager.OpenedPopupRequests.Any(request => request is Features.Shop.ShopPopupRequest));
        Assert.DoesNotContain(BuildTutorial.TutorialCardPackKey, Offered());
    }

    // The cards of the first pack stand over the whole screen while the advisor names them: its quit button still answers.
    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(4, 1280, 720)]
    [InlineData(4, 1024, 768)]
    [InlineData(4, 1600, 720)]
    public void Quitting_while_the_first_pack_shows_its_cards_asks_and_then_ends_the_initial_tutorial(int seconds, int width, int height)
    {
        Screen.Resize(width, height);
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is OpenBuildingPackTutorial { State: OpenBuildingPackTutorial.TutorialState.EarnCards });
        _game.Settle(seconds);
        var quit = _game.Tutorials().Dialog.TutorialAdvisorView!.QuitButton;
        Assert.True(quit.ActiveInHierarchy);

        _game.Click("Quit");
        _game.Settle();
        Assert.Equal(
            Gameplay.Services.Telemetry.ScreenView.TutorialQuitConfirm,
            _game.Game.PopupManager.TopPopupRequest is { } top ? Scenes.FindAll<Gameplay.UI.Popups.Popup>().Single(popup => popup.Request == top).AnalyticsScreenName : null);
        _game.Click("OK");
        _game.Settle();

        var manager = _game.Game.TutorialManager;
        Assert.True(manager.InitialTutorialFinished);
        Assert.Equal(TutorialType.StoryChapter, manager.ActiveTutorial?.TutorialType);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void The_home_popup_that_opens_as_its_upgrade_is_collected_leaves_the_lesson_at_its_merge_hint()
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is UpgradeBuildingTutorial { State: UpgradeBuildingTutorial.TutorialState.WaitForUpgradeToComplete });
        var lesson = (UpgradeBuildingTutorial)_game.ActiveTutorial()!;
        var home = lesson.Building!;
        var tools = _game.Tutorials();
        Assert.False(tools.Pointer.IsShown);

        // Once the new level waits to be collected, the home is pointed at and the player told to tap it.
        _game.Settle(30);
        Assert.Equal(UpgradeState.WaitingForUpgradeFinish, home.UpgradeState);
        Assert.True(tools.Pointer.IsShown && tools.Mask.IsShown);
        Assert.True(tools.Mask.TargetScreenRect.Contains(tools.Pointer.TargetScreenPoint));
        Assert.True(tools.Dialog.IsDialogShowing);
        _game.Click(_game.Tutorials().Mask.TargetScreenRect.Center);
        _game.Settle();
        Assert.Equal(UpgradeBuildingTutorial.TutorialState.HintAtMerge, lesson.State);

        // A tap on the ready sign may reach the home beneath it too, which then shows its popup: the lesson is not sent back to
        // paying for the next level, and its hint stands over the popup until the player goes on.
        var cash = _game.State.GetBalance(Gameplay.GameModel.Economy.CurrencyType.Cash);
        _game.Game.PopupManager.RequestSinglePopup(new BuildingPopupRequest(home));
        _game.Settle();
        Assert.Equal(UpgradeBuildingTutorial.TutorialState.HintAtMerge, lesson.State);
        Assert.Equal(cash, _game.State.GetBalance(Gameplay.GameModel.Economy.CurrencyType.Cash));
        _game.Click(_game.ContinueButton()!.ScreenPoint());
        _game.Settle();
        Assert.True(_game.Game.TutorialManager.IsTutorialFinished(TutorialType.UpgradeBuilding));
    }

    // The merge hint covers nothing, and the story button glows once the first buildings stand: the story opened from it waits for
    // its lesson, which must take up the popup on screen rather than wait for it to be opened.
    [Fact]
    public void The_story_opened_from_its_button_during_the_merge_hint_is_taken_up_by_the_story_lesson()
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is UpgradeBuildingTutorial { State: UpgradeBuildingTutorial.TutorialState.HintAtMerge });
        _game.Settle(2);
        Assert.True(_game.Game.StoryChaptersManager.ActiveChapter?.ActiveTask?.QuestsCompleted);
        _game.Click(Scenes.Find<Gameplay.Views.Hud.HUDView>()!.HUDStoryChapterButtonView.MaskTransform.ScreenRect.Center);
        _game.Settle();
        Assert.IsType<Features.Quests.Story.StoryChapterPopupRequest>(_game.Game.PopupManager.TopPopupRequest);

        _game.Click(_game.ContinueButton()!.ScreenPoint());
        _game.Settle();
        Assert.Equal(StoryChapterTutorial.TutorialState.HighlightObjective, Assert.IsType<StoryChapterTutorial>(_game.ActiveTutorial()).State);
        var objective = Scenes.Find<Features.Quests.Story.Views.StoryChapterPopup>()!.ObjectiveRectTransform.ScreenRect;
        Assert.Equal(objective.Center, _game.Tutorials().Mask.TargetScreenRect.Center, new Vector2Comparer(1));
        _game.PlayTutorialsUntil(() => _game.Game.TutorialManager.InitialTutorialFinished);
    }

    // The merge hint stands over any popup, but not over the question whether to quit the tour, nor over the one whether to quit
    // the game that Escape asks, which it would cover.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_merge_hint_gives_way_to_a_quit_question_and_comes_back_when_it_is_cancelled(bool quitGame)
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is UpgradeBuildingTutorial { State: UpgradeBuildingTutorial.TutorialState.HintAtMerge });
        _game.Settle(2);
        if (quitGame)
        {
            _game.Press(Key.Escape);
        }
        else
        {
            _game.Click("Quit");
        }

        _game.Settle(2);
        Assert.Equal(
            quitGame ? Gameplay.Services.Telemetry.ScreenView.QuitGameConfirm : Gameplay.Services.Telemetry.ScreenView.TutorialQuitConfirm,
            _game.Game.PopupManager.TopPopupRequest is { } top ? Scenes.FindAll<Gameplay.UI.Popups.Popup>().Single(popup => popup.Request == top).AnalyticsScreenName : null);
        Assert.False(_game.Tutorials().Dialog.IsDialogShowing);

        _game.Click(quitGame ? "Keep playing" : "Cancel");
        _game.Settle(2);
        Assert.Equal(UpgradeBuildingTutorial.TutorialState.HintAtMerge, ((UpgradeBuildingTutorial)_game.ActiveTutorial()!).State);
        _game.Click(_game.ContinueButton()!.ScreenPoint());
        _game.Settle();
        Assert.True(_game.Game.TutorialManager.IsTutorialFinished(TutorialType.UpgradeBuilding));
    }

    // A player who leaves placement without building is led back to the album, the home's lesson by its opening words, and the
    // lesson still ends with the building placed.
    [Theory]
    [InlineData(TutorialType.BuildResidential, BuildTutorial.TutorialState.IntroText)]
    [InlineData(TutorialType.BuildCommercial, BuildTutorial.TutorialState.OpenAlbums)]
    public void Placement_left_without_building_leads_back_to_the_album_and_the_lesson_still_ends(TutorialType type, BuildTutorial.TutorialState back)
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is BuildTutorial { State: BuildTutorial.TutorialState.ConfirmBuild } lesson
            && lesson.TutorialType == type);
        var lesson = (BuildTutorial)_game.ActiveTutorial()!;
        _game.Settle();
        _game.Press(Key.Escape);
        _game.Settle(2);

        Assert.False(_game.Game.PopupManager.IsShowingPopup);
        Assert.Null(lesson.PlacedBuilding);
        Assert.Equal(back, lesson.State);
        Assert.True(_game.Tutorials().Dialog.IsDialogShowing);
        Assert.Equal(back == BuildTutorial.TutorialState.OpenAlbums, _game.Tutorials().Pointer.IsShown);

        _game.PlayTutorialsUntil(() => _game.Game.TutorialManager.IsTutorialFinished(type));
        Assert.NotNull(_game.Game.IslandsManager.CurrentIslandGroup.FindBuilding<Building>(
            building => building.BuildingProperties == lesson.BuildingProperties));
    }

    [Fact]
    public void A_tap_inside_the_hole_on_a_home_that_a_building_in_front_covers_opens_the_home()
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is UpgradeBuildingTutorial { State: UpgradeBuildingTutorial.TutorialState.OpenBuilding });
        var lesson = (UpgradeBuildingTutorial)_game.ActiveTutorial()!;
        var home = lesson.Building!;
        var inFront = _game.Build("post_office", near: new GridIndex(home.Area.Index.U + home.Area.Size.U, home.Area.Index.V + home.Area.Size.V));
        inFront.Island!.LayRoad([new GridIndex(inFront.Area.Index.U + inFront.Area.Size.U, inFront.Area.Index.V)]);
        _game.Settle(1);
        Assert.True(inFront.HasRoad);

        // Where the two pictures overlap inside the hole, the one in front is drawn over the home. Icons are left out here: the
        // next test shows them.
        var camera = _game.IslandCamera().CameraToOperate;
        var (homeView, frontView) = (_game.ViewOf<BuildingView>(home), _game.ViewOf<BuildingView>(inFront));
        Assert.True(HitOrder.Of(frontView.Picture.SpriteRenderer, camera).CompareTo(HitOrder.Of(homeView.Picture.SpriteRenderer, camera)) > 0);
        var icons = _game.World().OverlayManager.Owner.Get<GraphicRaycaster>()!;
        var hole = _game.Tutorials().Mask.TargetScreenRect;
        var overlap = Enumerable.Range(1, 19).SelectMany(x => Enumerable.Range(1, 19).Select(y => hole.Min + (hole.Size * new Vector2(x, y) / 20)))
            .Where(point => icons.Raycast(point).Target is null
                && homeView.Collider.Contains(camera.ScreenToWorldPoint(point)) && frontView.Collider.Contains(camera.ScreenToWorldPoint(point)))
            .ToList();
        Assert.NotEmpty(overlap);

        _game.Click(overlap[overlap.Count / 2]);
        _game.Settle();
        Assert.Equal(home, Assert.IsType<BuildingPopupRequest>(_game.Game.PopupManager.TopPopupRequest).Building);
        Assert.Equal(UpgradeBuildingTutorial.TutorialState.UpgradeBuilding, lesson.State);
    }

    [Fact]
    public void A_tap_inside_the_hole_on_the_icon_of_another_building_opens_the_home()
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is UpgradeBuildingTutorial { State: UpgradeBuildingTutorial.TutorialState.OpenBuilding });
        var lesson = (UpgradeBuildingTutorial)_game.ActiveTutorial()!;
        var home = lesson.Building!;

        // The shop built in an earlier lesson stands beside the home. Once it is built, its opening banner reaches into the hole.
        var shop = _game.Game.IslandsManager.CurrentIslandGroup.FindBuilding<CommercialBuilding>()!;
        _game.Skip(TimeSpan.FromHours(1));
        _game.Settle(1);
        Assert.Equal(BuildingState.WaitingForConstructionFinish, shop.State);
        var icons = _game.World().OverlayManager.Owner.Get<GraphicRaycaster>()!;
        var homeIcons = _game.ViewOf<BuildingView>(home).Owner.Get<OverlayLink>()?.OverlayParent;
        var hole = _game.Tutorials().Mask.TargetScreenRect;
        var points = Enumerable.Range(1, 19).SelectMany(x => Enumerable.Range(1, 19).Select(y => hole.Min + (hole.Size * new Vector2(x, y) / 20))).ToList();
        var favoured = icons.Exclusive;
        icons.Exclusive = null;
        var onOthers = points.Where(point => icons.Raycast(point).Target is { } hit && (homeIcons is null || !hit.Transform.IsChildOf(homeIcons))).ToList();
        icons.Exclusive = favoured;
        Assert.NotEmpty(onOthers);
        Assert.All(onOthers, point => Assert.Null(icons.Raycast(point).Target));

        _game.Click(onOthers[onOthers.Count / 2]);
        _game.Settle();
        Assert.Equal(home, Assert.IsType<BuildingPopupRequest>(_game.Game.PopupManager.TopPopupRequest).Building);
        Assert.Equal(UpgradeBuildingTutorial.TutorialState.UpgradeBuilding, lesson.State);

        // With the mask gone, every icon takes its own taps again.
        Assert.Null(icons.Exclusive);
    }

    // A player who has spent the cash by the upgrade lesson would be stuck at it: the home's popup tops the wallet up to the price,
    // and gives nothing to a player who can pay.
    [Theory]
    [InlineData(100, 1900)]
    [InlineData(5000, 0)]
    public void The_upgrade_lesson_gives_a_player_short_of_the_price_just_what_is_missing(long cash, long gift)
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is UpgradeBuildingTutorial { State: UpgradeBuildingTutorial.TutorialState.OpenBuilding });
        Assert.Equal(2000, ((UpgradeBuildingTutorial)_game.ActiveTutorial()!).Building!.UpgradeCost.Value);
        _game.SetBalance(Gameplay.GameModel.Economy.Currency.CashCurrency(cash));
        long given = 0;
        _game.State.CurrenciesEarnedEvent += (earned, reason) =>
            given += reason == Gameplay.GameModel.Economy.CurrenciesEarnedReason.TutorialGift ? earned.GetValue(Gameplay.GameModel.Economy.CurrencyType.Cash) : 0;

        _game.PlayTutorialsUntil(() => _game.Game.TutorialManager.IsTutorialFinished(TutorialType.UpgradeBuilding));
        Assert.Equal(gift, given);
        Assert.Equal(cash + gift - 2000, _game.State.GetBalance(Gameplay.GameModel.Economy.CurrencyType.Cash));
    }

    // While the only home upgrades, the lesson must not wait for another home that can upgrade, which never comes; once the new
    // level is collected, it must not have the player pay for one more.
    [Theory]
    [InlineData(UpgradeBuildingTutorial.TutorialState.WaitForUpgradeToComplete)]
    [InlineData(UpgradeBuildingTutorial.TutorialState.HintAtMerge)]
    public void A_game_saved_during_the_upgrade_lesson_picks_it_up_where_it_was_and_plays_on_to_the_end(UpgradeBuildingTutorial.TutorialState saved)
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is UpgradeBuildingTutorial lesson && lesson.State == saved);
        var home = _game.Game.IslandsManager.CurrentIslandGroup.FindBuilding<ResidentialBuilding>()!;
        var (level, cash) = (home.CurrentLevel, _game.State.GetBalance(Gameplay.GameModel.Economy.CurrencyType.Cash));

        _game.Restart();
        _game.EnterWorldMap();
        var resumed = Assert.IsType<UpgradeBuildingTutorial>(_game.ActiveTutorial());
        Assert.Equal(saved, resumed.State);
        Assert.Equal(cash, _game.State.GetBalance(Gameplay.GameModel.Economy.CurrencyType.Cash));

        _game.PlayTutorialsUntil(() => _game.Game.TutorialManager.InitialTutorialFinished);
        home = _game.Game.IslandsManager.CurrentIslandGroup.FindBuilding<ResidentialBuilding>()!;
        Assert.Equal(saved == UpgradeBuildingTutorial.TutorialState.HintAtMerge ? level : level + 1, home.CurrentLevel);
    }

    // Under the merge hint the upgraded home's popup may still be open, with the offer its new level unlocked: a player who starts
    // it and leaves the game comes back to the hint, not to a city where the first tutorials wait for that offer to be collected.
    [Fact]
    public void A_home_busy_with_an_offer_when_the_game_is_left_at_the_merge_hint_comes_back_to_the_hint()
    {
        _game.EnterWorldMap();
        _game.PlayTutorialsUntil(() => _game.ActiveTutorial() is UpgradeBuildingTutorial { State: UpgradeBuildingTutorial.TutorialState.HintAtMerge });
        var home = _game.Game.IslandsManager.CurrentIslandGroup.FindBuilding<ResidentialBuilding>()!;
        var offer = _game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Residential)
            .SelectMany(group => group.Value).First(home.CanStartCurrencyConversion);
        home.StartCurrencyConversion(offer);
        Assert.Equal(CurrencyConversionState.Converting, home.CurrencyConversion.State);

        _game.Restart();
        _game.EnterWorldMap();
        var resumed = Assert.IsType<UpgradeBuildingTutorial>(_game.ActiveTutorial());
        Assert.Equal(UpgradeBuildingTutorial.TutorialState.HintAtMerge, resumed.State);
        _game.PlayTutorialsUntil(() => _game.Game.TutorialManager.InitialTutorialFinished);
    }

    [Fact]
    public void The_pointer_and_the_mask_sit_on_their_target_at_any_window_size()
    {
        _game.EnterWorldMap();
        FollowUntilState(() => _game.ActiveTutorial() is PurchaseBuildingPackTutorial);
        var tools = _game.Tutorials();
        var shop = Scenes.Find<Gameplay.Views.Hud.HUDView>()!.ShopButton;
        foreach (var (width, height) in new[] { (1280, 720), (960, 600), (2560, 1080), (1024, 768) })
        {
            Screen.Resize(width, height);
            _game.Settle(0.5);
            var target = shop.ScreenRect;
            AssertRimInsideScreen($"{width}x{height}");
            Assert.True(tools.Pointer.IsShown && tools.Mask.IsShown);
            Assert.Equal(target.Center, tools.Pointer.Transform.Position.XY(), new Vector2Comparer(1));
            Assert.Equal(target.Center, tools.Mask.Hole.ScreenRect.Center, new Vector2Comparer(1));
            Assert.Equal(target.Size, tools.Mask.Hole.ScreenRect.Size, new Vector2Comparer(1));
        }

        // A tap inside the hole reaches the button below it.
        _game.Click(shop.ScreenRect.Center);
        _game.Settle();
        Assert.True(_game.Game.PopupManager.IsShowingPopup);
    }

    [Fact]
    public void The_upgrade_step_puts_the_fingertip_on_the_upgrade_button_and_keeps_the_balloon_off_the_home_at_any_window_size()
    {
        _game.EnterWorldMap();
        FollowUntilState(() => _game.ActiveTutorial() is UpgradeBuildingTutorial { State: UpgradeBuildingTutorial.TutorialState.UpgradeBuilding });
        var pointer = _game.Tutorials().Pointer;
        var popup = _game.Game.PopupManager.IsShowingPopup ? Scenes.Find<Gameplay.Views.Hud.BuildingDetails.BuildingPopup>()! : null;
        Assert.NotNull(popup);

        // The advisor walks over from the other side before her balloon opens.
        _game.Settle(2);
        Assert.True(_game.Tutorials().Dialog.IsDialogShowing);
        foreach (var (width, height) in new[] { (1280, 720), (1600, 900), (1920, 1080) })
        {
            Screen.Resize(width, height);
            _game.Settle(0.5);
            var button = popup.UpgradeButtonMaskTransform.ScreenRect;
            Assert.True(pointer.IsShown);
            Assert.True(button.Contains(pointer.FingertipScreenPoint), $"At {width}x{height} the fingertip {pointer.FingertipScreenPoint} misses {button}");

            // The balloon, with the quit button on its corner, leaves the home's picture, its stats and the button readable.
            var advisor = _game.Tutorials().Dialog.TutorialAdvisorView!;
            var balloon = advisor.DialogBodyText.Transform;
            while (balloon.Owner.Name != "Balloon")
            {
                balloon = balloon.Parent!;
            }

            var said = ((RectTransform)balloon).ScreenRect;
            if (advisor.QuitButton.ActiveInHierarchy)
            {
                said = said.Union(((RectTransform)advisor.QuitButton.Transform).ScreenRect);
            }

            var picture = (RectTransform)popup.Owner.GetAllInChildren<BuildingPopupIconContainer>(includeInactive: false).Single().Transform;
            foreach (var (name, covered) in new[]
            {
                ("picture", picture), ("residents", popup.GetInfoContainerMaskTransform(BuildingProperty.People)!),
                ("upgrade reward", popup.GetInfoContainerMaskTransform(BuildingProperty.UpgradeReward)!), ("upgrade button", popup.UpgradeButtonMaskTransform),
            })
            {
                Assert.False(said.Overlaps(covered.ScreenRect), $"At {width}x{height} the balloon {said} covers the {name} {covered.ScreenRect}");
            }
        }
    }

    [Fact]
    public void The_mask_leaves_clear_a_badge_that_stands_out_of_its_target_and_keeps_its_hole_on_the_target()
    {
        _game.EnterWorldMap();
        FollowUntilState(() => _game.ActiveTutorial() is BuildResidentialTutorial { State: BuildTutorial.TutorialState.OpenAlbums });
        _game.Settle(0.5);
        var album = Scenes.Find<Gameplay.Views.Hud.HUDView>()!.HUDCollectionButton.MaskTransform;
        var target = album.ScreenRect;
        var drawn = target;
        foreach (var image in album.Owner.GetAllInChildren<Engine.UI.Image>(includeInactive: false))
        {
            drawn = drawn.Union(image.RectTransform.ScreenRect);
        }

        // The card count's badge sits on the album button's corner, past its edge.
        Assert.True(drawn.YMax > target.YMax + 1 && drawn.XMax > target.XMax + 1);
        var mask = _game.Tutorials().Mask;
        Assert.Equal(target.Size, mask.Hole.ScreenRect.Size, new Vector2Comparer(1));
        var opening = mask.Opening.ScreenRect.Inflate(1);
        Assert.True(opening.Contains(drawn.Min) && opening.Contains(drawn.Max), $"{drawn} lies outside {opening}");
    }

    private void FollowUntilState(Func<bool> reached) => _game.PlayTutorialsUntil(reached, AssertToolsOnTarget);

    private void Follow(Func<bool> reached, bool restartAtEachStart) => _game.PlayTutorialsUntil(
        reached,
        () =>
        {
            AssertToolsOnTarget();
            if (_game.ActiveTutorial() is not { } active || _begun.LastOrDefault() == active.TutorialType)
            {
                return;
            }

            _begun.Add(active.TutorialType);
            if (restartAtEachStart && active.TutorialType != TutorialType.Intro)
            {
                _game.Restart();
                _game.EnterWorldMap();
            }
        });

    private void AssertToolsOnTarget()
    {
        var tools = _game.Tutorials();
        if (tools.Pointer.IsShown)
        {
            Assert.Equal(tools.Pointer.TargetScreenPoint, tools.Pointer.Transform.Position.XY(), new Vector2Comparer(1));
        }

        if (tools.Mask.IsShown)
        {
            Assert.Equal(tools.Mask.TargetScreenRect.Size, tools.Mask.Hole.ScreenRect.Size, new Vector2Comparer(1));
            AssertRimInsideScreen(_game.ActiveTutorial()?.ToString());
        }
    }

    // The shop button sits in the window's corner: the rim round a target at the edge comes in rather than run off it.
    private void AssertRimInsideScreen(string? where)
    {
        var mask = _game.Tutorials().Mask;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        if (mask.IsShown && screen.Inflate(1).Contains(mask.TargetScreenRect.Min) && screen.Inflate(1).Contains(mask.TargetScreenRect.Max))
        {
            var rim = mask.Rim.ScreenRect;
            Assert.True(screen.Inflate(1).Contains(rim.Min) && screen.Inflate(1).Contains(rim.Max), $"{where}: the rim {rim} runs off {screen}");
        }
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
