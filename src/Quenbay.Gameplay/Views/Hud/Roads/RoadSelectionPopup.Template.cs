/*
 * Lays out the road tools as a bar at the bottom of the screen, with a hint above and cancel and
 * confirm at the ends. Build calls Tool for each road type, and Tool also records the button in
 * _roadButtons, so creating the layout fills that list as a side effect. The hint starts with the
 * text for RoadType.Road.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Roads;

public sealed partial class RoadSelectionPopup
{
    /// <summary>
    /// Also sets how far the bar slides, so a larger tool keeps its travel in proportion.
    /// </summary>
    private const float ToolSize = 200;

    protected override Widget Build()
    {
        var bar = Column(
            Pill(Outlined(HintKey(RoadType.Road)).Ref(out _hint)),
            Panel(Tone.Blue, Row(
                RoundButton(Skin.Cross, OnCancelRoadBuildClicked, Tone.Red, 150).Named("cancel"),
                Gap(Space.Small),
                Tool(RoadType.Road, "roads", "road_tool_road", OnRoadClicked),
                Tool(RoadType.Path, "walkway", "road_tool_walkway", OnWalkwayClicked),
                Tool(RoadType.River, "river", "road_tool_river", OnRiverClicked),
                Tool(RoadType.None, "demolish", "road_tool_remove", OnDemolishClicked),
                Gap(Space.Small),
                RoundButton(Skin.Check, OnConfirmRoadBuildClicked, Tone.Green, 150).Named("confirm")))
                .Pad(new Padding(56, 56, 44, 56)).Blocking())
            .Gap(Space.Small).At(TextAnchor.LowerCenter, 0, Space.Small);
        // The offset is two tool sizes down, 400 units, so the bar comes in from below its resting
        // place.
        OpenTweener = Motion.Slide(bar, new Vector2(0, -2 * ToolSize));
        return bar;
    }

    /// <summary>
    /// Registers the button under its type together with its background and a throb on its picture.
    /// Demolishing uses RoadType.None, so None is a real choice in the list and not the absence of
    /// one.
    /// </summary>
    private Widget Tool(RoadType type, string icon, string key, Action onClick)
    {
        var tool = SquareButton(icon, key, onClick, size: ToolSize).Ref(out SurfaceImage background).Ref(out Image picture);
        _roadButtons.Add(new RoadButton(type, background, tool.Owner.Add(Motion.Throb(picture.Transform))));
        return tool;
    }
}
