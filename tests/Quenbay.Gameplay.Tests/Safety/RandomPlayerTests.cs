using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.UI.Overlay;
using Quenbay.Gameplay.World.Input;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Safety;

/// <summary>A short run of the random player; set RANDOM_PLAYER_ACTIONS for a long one.</summary>
public sealed class RandomPlayerTests : IDisposable
{
    private static readonly int Actions = int.TryParse(Environment.GetEnvironmentVariable("RANDOM_PLAYER_ACTIONS"), out var count) ? count : 120;

    private readonly GameHarness _game = new(seed: 7);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 12)]
    public void Random_play_logs_no_error_and_every_screen_can_be_left(bool grownCity, int seed)
    {
        _game.EnterCity();
        if (grownCity)
        {
            _game.BuildYoungCity();
            _game.DismissPopups();
        }

        new RandomPlayer(_game, seed).Play(Actions);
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
}
