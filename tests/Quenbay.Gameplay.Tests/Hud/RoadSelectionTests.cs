/*
 * Opens the road tool's popup in a running game and checks its hint texts and the ways out of road
 * mode. The popup request switches road mode on, and the tests read the result from the current
 * island group's RoadBuilder. The constructor enters the city first, since both tests need an
 * island group to exist.
 */
using Quenbay.Engine.Input;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class RoadSelectionTests : IDisposable
{
    private readonly GameHarness _game = new();

    public RoadSelectionTests() => _game.EnterCity();

    private RoadBuilder Roads => _game.Game.IslandsManager.CurrentIslandGroup.RoadBuilder;

    public void Dispose() => _game.Dispose();

    // A tool is always in hand in road mode, so the hint tells what a click does with the one picked rather than ask for one.
    [Fact]
    public void The_hint_tells_what_the_picked_tool_does()
    {
        _game.Show(new RoadSelectionPopupRequest());
        _game.Settle();
        Assert.Contains("Click the ground to lay roads", _game.ShownTexts());
        Assert.DoesNotContain(_game.ShownTexts(), text => text.StartsWith("Pick a tool", StringComparison.Ordinal));

        _game.Click("Remove");
        _game.Settle();
        // Remove is held as RoadType.None, so None here stands for a picked tool.
        Assert.Equal(RoadType.None, Roads.SelectedRoadType);
        Assert.Contains("Click a road, path or river to remove it", _game.ShownTexts());
    }

    [Fact]
    public void Every_way_out_that_does_not_confirm_leaves_road_mode_and_a_no_keeps_the_previews()
    {
        _game.Show(new RoadSelectionPopupRequest(RoadType.River));
        Assert.Equal((true, RoadType.River), (Roads.IsActive, Roads.SelectedRoadType));
        _game.Press(Key.Escape);
        _game.Settle();
        Assert.Equal((false, false), (Roads.IsActive, _game.Game.PopupManager.IsShowingPopup));

        _game.Show(new RoadSelectionPopupRequest());
        var island = _game.FirstIsland();
        // A pending road makes Escape ask first; without one, as above, it leaves at once.
        island.IslandRoadBuilder.PlaceRoad(island.FirstExpansionCenterGridIndex, RoadType.Road);
        Assert.True(Roads.HasChanges);
        _game.Press(Key.Escape);
        _game.Settle();
        _game.Click("No");
        _game.Settle();
        Assert.True(Roads.IsActive && Roads.HasChanges);

        // Closing all popups asks nothing, so the mode and the unconfirmed road must both go.
        _game.Game.PopupManager.CloseAllPopups();
        _game.Settle();
        Assert.Equal((false, false), (Roads.IsActive, Roads.HasChanges));
        Assert.Empty(_game.Errors);
    }
}
