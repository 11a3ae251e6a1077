/*
 * Runs a tutorial manager against the interstitial ads manager of a started game and checks that
 * interstitials are ready only while no tutorial is active. The ad settings remove the waiting
 * times, so that a running tutorial is what switches readiness on and off here. Three stub lessons
 * take turns, one ended by a stop, one by a finish and one by a quit, and then the first is let in
 * again and finished.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Ads;

/// <summary>No interstitial interrupts a running tutorial, and however the tutorial ends, the ads come back.</summary>
public sealed class TutorialInterstitialTests
{
    private const string Interstitials = """
        admobInterstitials.enabled = true
        interstitialAds.secondsToFirst = 0
        interstitialAds.ingameMinutesPlayed = 0
        interstitialAds.ingameIntervalSeconds = 0
        interstitialAds.levelMinutesPlayed = 0
        interstitialAds.maxPerSession = 100
        """;

    private sealed class Lesson(StorageDictionary storage, TutorialType type, TutorialDependencies dependencies)
        : Tutorial(storage, type, dependencies)
    {
        public bool Gate { get; set; } = true;

        public override bool CanQuit => true;

        /// <summary>
        /// The gate can only forbid a start; when it is open, the base class still decides.
        /// </summary>
        public override bool CanBegin => Gate && base.CanBegin;

        public void Abandon()
        {
            // The gate has to close before the stop: stopping picks the next tutorial at once, and
            // this lesson could otherwise be chosen again.
            Gate = false;
            Stop();
        }
    }

    [Fact]
    public void A_running_tutorial_holds_interstitials_back_until_it_stops_finishes_or_is_quit()
    {
        using var game = Commerce.StartGame(Interstitials);
        var ads = game.Game.InterstitialAdsManager;
        game.Step(2);
        Assert.True(ads.IsReady);

        var g = game.Game;
        var manager = new TutorialManager(
            new StorageDictionary(), g.GameState, g.GameStats, g.PopupManager, g.IslandsManager, ads, g.BuildingCardPackManager,
            g.WheelOfFortuneManager, g.TreasureChestManager, g.ChapterManager, g.StoryChaptersManager,
            context => [.. new[] { TutorialType.CardPacksReminder, TutorialType.NewIsland, TutorialType.Expansion }
                .Select(type => new Lesson(context.StorageOf(type), type, context.Dependencies))]);
        Lesson Get(TutorialType type) => (Lesson)manager.FindTutorial(type)!;

        // Nothing has called TryStartTutorial yet, so constructing the manager is enough to start
        // the first lesson.
        Assert.Same(Get(TutorialType.CardPacksReminder), manager.ActiveTutorial);
        Assert.False(ads.IsReady);

        // A stop hands over to the next tutorial at once, which keeps the ads back; a finish and a quit likewise.
        Get(TutorialType.CardPacksReminder).Abandon();
        Assert.Same(Get(TutorialType.NewIsland), manager.ActiveTutorial);
        Assert.False(ads.IsReady);
        Get(TutorialType.NewIsland).Finish();
        Assert.Same(Get(TutorialType.Expansion), manager.ActiveTutorial);
        Assert.False(ads.IsReady);
        manager.QuitTutorial();
        // No lesson is left to take over: the first has its gate closed, the second is finished
        // and the third was just quit.
        Assert.Null(manager.ActiveTutorial);
        Assert.True(ads.IsReady);

        // A quit with nothing running takes nothing away that another tutorial would need, and leaves the ads free.
        manager.QuitTutorial();
        Assert.True(ads.IsReady);
        // The first lesson was stopped and not finished, so opening its gate makes it eligible
        // again, but it runs only once TryStartTutorial is called.
        Get(TutorialType.CardPacksReminder).Gate = true;
        manager.TryStartTutorial();
        Assert.False(ads.IsReady);
        Get(TutorialType.CardPacksReminder).Finish();
        Assert.True(ads.IsReady);
    }
}
