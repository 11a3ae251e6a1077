using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.World.Input;
using Quenbay.StandIns;
using Quenbay.StandIns.Events;
using Quenbay.Testing;
using Xunit.Abstractions;

namespace Quenbay.Gameplay.Tests.Safety;

/// <summary>
/// A short run of the random player, from a new game and from a grown city; set RANDOM_PLAYER_ACTIONS for a long one, and
/// RANDOM_PLAYER_PROGRESS to a file to follow it.
/// </summary>
public sealed class RandomPlayerTests(ITestOutputHelper output) : IDisposable
{
    // A long run in a grown city plays every other stretch of this many actions with the shipped event calendar, taken up
    // at the next start, so that the events' announcements and popups come up, and the city goes on when the list stops
    // coming; with it, a run is about a tenth slower. The stretches follow the actions played, so a replay meets them too.
    private const int EventStretch = 10_000;

    private static readonly int Actions = int.TryParse(Environment.GetEnvironmentVariable("RANDOM_PLAYER_ACTIONS"), out var count) ? count : 120;

    // A long run appends how far it has come to the file that this names, if any.
    private static readonly string? ProgressFile = Environment.GetEnvironmentVariable("RANDOM_PLAYER_PROGRESS");

    private readonly GameHarness _game = new(seed: 7);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 12)]
    public void Random_play_logs_no_error_and_every_screen_can_be_left(bool grownCity, int seed)
    {
        // A new game starts in the tutorials' forced steps, which the player mostly follows and now and then tries to escape.
        _game.PlaysTutorials = !grownCity;
        RandomPlayer? player = null;
        if (grownCity)
        {
            var calendar = new EventCalendar();
            _game.Services = () => StandInServices.Create() with { EventCalendar = player?.Played / EventStretch % 2 == 1 ? calendar : null };
            _game.EnterCity();
            _game.BuildYoungCity();
            _game.DismissPopups();
        }
        else
        {
            _game.EnterWorldMap();
        }

        player = new RandomPlayer(_game, seed)
        {
            Progress = ProgressFile is null ? null : played => File.AppendAllText(ProgressFile, $"{DateTime.UtcNow:HH:mm:ss} seed {seed}: {played} actions\n"),
            FeatureMoments = grownCity
                ? []
                : [
                    ("land for sale", _game.BuildForExpansion), ("the wheel's level", _game.ReachWheelLevel),
                    ("two twins to merge", () => _game.BuildMergeTwins()), ("keys for chests", _game.EarnChestKeys),
                    ("the second island", _game.ReachSecondIsland),
                ],
        };
        player.Play(Actions);
        output.WriteLine($"Tutorials followed: {string.Join(", ", player.TutorialsFollowed)}");
        output.WriteLine($"Screens met: {string.Join(", ", player.ScreensMet.OrderByDescending(met => met.Value).Select(met => $"{met.Key} {met.Value}"))}");
        if (!grownCity)
        {
            // Even a short run plays the first tutorials through their forced steps to the last one; a longer one goes on into
            // the feature tutorials that the moments bring about.
            Assert.Contains(TutorialType.Outro, player.TutorialsFollowed);
        }
    }

    [Fact]
    public void Backing_out_answers_a_system_dialog_and_the_road_question_and_fails_on_a_city_that_takes_no_input()
    {
        _game.EnterCity();
        var player = new RandomPlayer(_game, seed: 1);
        SystemOverlay.ShowDialog("Allow?", "A dialog that Escape cannot close.", new DialogChoice("Deny"), new DialogChoice("Allow"));
        player.BackOut();
        Assert.Null(Scenes.Find<SystemDialog>());

        // With roads drawn, Escape asks whether to drop them, and Escape on the question goes back to road mode.
        _game.Show(new RoadSelectionPopupRequest());
        var island = _game.FirstIsland();
        island.IslandRoadBuilder.PlaceRoad(island.FirstExpansionCenterGridIndex, RoadType.Road);
        player.BackOut();
        Assert.False(island.IslandGroup.RoadBuilder.IsActive);

        Scenes.Find<InputDisableRequestHandler>()!.RequestDisableInput(new(InputDisableRequestSource.PhotoMode, InputHandlerFlags.Island));
        var failure = Assert.ThrowsAny<Exception>(player.BackOut);
        Assert.Contains("input switched off by PhotoMode", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Backing_out_taps_to_its_end_through_an_opening_of_packs_that_Escape_cannot_close()
    {
        // The five packs of the largest offer, each with rare cards to turn one by one, take more taps than a screen that
        // stands still is given; while the opening moves on, the player goes on tapping.
        _game.EnterCity();
        var cards = _game.OneOfEachRarity(Enum.GetValues<BuildingRarity>());
        for (var bought = 0; bought < 5; bought++)
        {
            _game.EarnPack(cards);
        }

        _game.WaitForEarnPopup();

        new RandomPlayer(_game, seed: 1).BackOut();
        Assert.Empty(_game.Game.BuildingCardPackManager.UnconsumedRewards);
        Assert.False(_game.Game.PopupManager.IsShowingOrWillShowPopup);
    }
}
