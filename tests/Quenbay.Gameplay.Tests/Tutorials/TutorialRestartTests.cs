using Quenbay.Engine.Input;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Tests.Services;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.StandIns;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Tutorials;

/// <summary>
/// A player who leaves the game in the middle of a tutorial, at any of its steps, comes back to a tutorial that can still be
/// finished, and is given nothing twice.
/// </summary>
public sealed class TutorialRestartTests
{
    private const int StepLimit = 600;

    private static string Step(Tutorial? tutorial) => tutorial is null
        ? "none"
        : $"{tutorial.TutorialType}:{tutorial.GetType().GetProperty("State")?.GetValue(tutorial)}";

    // Killed, the game comes back to what it last saved a minute before; quit, to what it had, here a day later.
    [Theory]
    [InlineData(false, 86400)]
    [InlineData(true, 5)]
    public void The_first_tutorials_left_at_every_step_resume_and_end_with_the_town_they_build(bool kill, int awaySeconds)
    {
        using var game = new GameHarness { PlaysTutorials = true };
        game.EnterWorldMap();
        var packs = 0;
        void Listen() => game.Game.BuildingCardPackManager.BuildingCardPackEarnedEvent += _ => packs++;
        Listen();
        var left = new HashSet<string>();
        var idle = 0;
        for (var i = 0; i < StepLimit && !game.Game.TutorialManager.InitialTutorialFinished; i++)
        {
            var active = game.ActiveTutorial();
            if (active is { TutorialType: not TutorialType.Intro } && left.Add(Step(active)))
            {
                game.Settle(kill ? 61 : 0.1);
                game.Restart(TimeSpan.FromSeconds(awaySeconds), kill);
                game.EnterWorldMap();
                Listen();
                Assert.Equal(TutorialSequenceType.InitialSequence, game.ActiveTutorial()?.SequenceType);
                continue;
            }

            idle = game.PlayTutorialStep(closeStrayPopup: idle >= 4) ? 0 : idle + 1;
        }

        Assert.True(game.Game.TutorialManager.InitialTutorialFinished, $"Left at: {string.Join(", ", left)}");
        Assert.True(left.Count > 30, $"Left at: {string.Join(", ", left)}");
        var city = game.Game.IslandsManager.CurrentIslandGroup;
        var home = Assert.Single(city.FindBuildings<ResidentialBuilding>());
        Assert.True(home.HasRoad && home.CurrentLevel > 1);
        Assert.Single(city.FindBuildings<CommercialBuilding>());
        Assert.Single(city.FindBuildings<CommunityBuilding>());
        Assert.Equal(1, packs);
    }

    public static TheoryData<TutorialType> QuittableFirstTutorials =>
        [TutorialType.PurchaseBuildingPack, TutorialType.BuildResidential, TutorialType.UpgradeBuilding, TutorialType.Outro];

    // A quit completes the rest of the first sequence but the story lesson; the free pack comes once, from the shop or the quit.
    [Theory]
    [MemberData(nameof(QuittableFirstTutorials))]
    public void Quitting_the_first_tutorials_anywhere_gives_their_pack_once_and_the_story_lesson_still_plays(TutorialType at)
    {
        using var game = new GameHarness { PlaysTutorials = true };
        game.EnterWorldMap();
        var packs = 0;
        game.Game.BuildingCardPackManager.BuildingCardPackEarnedEvent += _ => packs++;
        game.PlayTutorialsUntil(() => game.ActiveTutorial()?.TutorialType == at && Widgets.FindAll("Quit").Any());
        game.Settle(2);
        game.Click("Quit");
        game.Click("OK");
        game.Settle(2);
        Assert.True(game.Game.TutorialManager.InitialTutorialFinished);
        Assert.Equal(1, packs);

        game.Restart();
        game.EnterWorldMap();
        game.PlayTutorialsUntil(() => game.Game.TutorialManager.IsTutorialFinished(TutorialType.StoryChapter));
        Assert.NotEqual(TutorialSequenceType.InitialSequence, game.ActiveTutorial()?.SequenceType);
    }

    public static TheoryData<string> GiftingLessons => ["merge", "expansion", "wheel"];

    // The lessons that give the player something, and the one that runs as three, left and taken up again at each of their steps.
    [Theory]
    [MemberData(nameof(GiftingLessons))]
    public void A_feature_tutorial_left_at_every_step_still_ends_and_gives_its_gift_once(string lesson)
    {
        TutorialType[] unseen = lesson switch
        {
            "merge" => [TutorialType.MergeBuildings, TutorialType.FinishMerge, TutorialType.MergeBuildingsOutro],
            "expansion" => [TutorialType.Expansion],
            _ => [TutorialType.FortuneSpinner],
        };
        using var game = new GameHarness { UnseenTutorials = unseen };
        game.EnterCity();
        var gifts = new List<Currencies>();
        void Listen() => game.State.CurrenciesEarnedEvent += (currencies, reason) =>
        {
            if (reason == CurrenciesEarnedReason.TutorialGift)
            {
                gifts.Add(currencies);
            }
        };
        Listen();
        GridIndex[] twins = lesson switch
        {
            "merge" => game.BuildMergeTwins(),
            "expansion" => Build(game.BuildForExpansion),
            _ => Build(game.ReachWheelLevel),
        };
        Func<bool> byHand = lesson == "merge" ? game.MergeByHand(twins) : () => false;
        var manager = () => game.Game.TutorialManager;
        var left = new HashSet<string>();
        for (var i = 0; i < 100 && !manager().IsTutorialFinished(unseen[^1]); i++)
        {
            var step = Step(manager().ActiveTutorial);
            if (step != "none" && left.Add(step))
            {
                game.Restart(TimeSpan.FromSeconds(2));
                game.EnterCity();
                Listen();

                // The next popup opened and closed tells the tutorials that the player is back.
                game.Game.PopupManager.RequestSinglePopup(new SettingsPopupRequest());
                game.Settle();
                game.Press(Key.Escape);
                game.Settle();
                continue;
            }

            if (!game.TapTutorialStep() && !byHand())
            {
                CloseWhatComesBetween(game);
            }
        }

        Assert.True(manager().IsTutorialFinished(unseen[^1]), $"Left at: {string.Join(", ", left)}");
        Assert.True(gifts.Count == (lesson == "merge" ? 0 : 1), $"Gifts: {string.Join(", ", gifts)}");
    }

    // A save that names an advisor this game does not have (damaged, or from another version) comes back with the one it has,
    // drawn in her picture, and not a white box where she stands.
    [Fact]
    public void An_advisor_unknown_to_the_game_comes_back_from_the_save_as_the_one_it_has()
    {
        using var game = new GameHarness { PlaysTutorials = true };
        game.EnterWorldMap();
        game.Game.TutorialManager.ChooseTutorialCharacter((TutorialCharacterType)2);
        game.Restart(TimeSpan.FromSeconds(2));
        game.EnterWorldMap();
        game.Settle(2);

        var dialog = game.Tutorials().Dialog;
        Assert.True(dialog.IsDialogShowing);
        Assert.NotNull(dialog.TutorialAdvisorView?.AdvisorImage.Sprite);
        Assert.Equal(TutorialCharacterType.Female, game.Game.TutorialManager.TutorialCharacterType);
    }

    // Back after an hour away, the game is built anew in the same run of the program; the lesson left running in the old one
    // must not go on hearing the upgrades of the new one, which count for every building alike, and end there a second time.
    [Fact]
    public void A_merge_lesson_running_when_the_game_is_built_anew_after_an_absence_is_reported_done_once()
    {
        var service = new FakeMobileService();
        using var game = new GameHarness
        {
            UnseenTutorials = [TutorialType.MergeBuildings, TutorialType.FinishMerge, TutorialType.MergeBuildingsOutro],
            Balance = "sessionRestarter.restartAfterReturnFromBackgroundSeconds = 600",
            Services = () => StandInServices.Create() with { EventCalendar = null, MobileService = service },
        };
        game.EnterCity();
        var twins = game.BuildMergeTwins();
        var first = game.Game;
        Assert.Equal(TutorialType.MergeBuildings, game.ActiveTutorial()?.TutorialType);

        game.Minimise(TimeSpan.FromHours(1));
        game.WaitForScene(SceneNames.Game);
        game.WaitForWorld();
        game.Settle(2);
        Assert.NotSame(first, game.Game);
        while (game.Game.PopupManager.TopPopupRequest is { } welcome)
        {
            game.Game.PopupManager.ClosePopup(welcome, instant: true);
            game.Settle();
        }

        game.Focus(game.FirstIsland());
        game.FollowTutorial(TutorialType.MergeBuildingsOutro, game.MergeByHand(twins));
        var done = service.Events.Where(logged => logged.Name == "tutorial_complete").Select(logged => logged.Parameters["type"]);
        Assert.Equal(["MergeBuildings", "FinishMerge", "MergeBuildingsOutro"], done);
    }

    private static GridIndex[] Build(Action bringAbout)
    {
        bringAbout();
        return [];
    }

    // Back in the game, the player taps through the packs that the levels brought and closes what else stands in the way.
    private static void CloseWhatComesBetween(GameHarness game)
    {
        var top = game.Game.PopupManager.TopPopupRequest;
        if (top is BuildingCardPackEarnPopupRequest)
        {
            game.PlayTutorialStep();
        }
        else if (top is not (null or WheelOfFortunePopupRequest or ShopPopupRequest or BuyExpansionPopupRequest or BuildingPopupRequest))
        {
            game.Game.PopupManager.ClosePopup(top);
            game.Settle();
        }
        else
        {
            game.Settle(2);
        }
    }
}
