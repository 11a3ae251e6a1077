using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Overlays;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>An overlay that competes for the one place over its tile: of several, that with the highest priority shows.</summary>
public abstract class GridTileIcon : Overlay
{
    protected const float BubbleIconSize = 78;

    private const float BubbleWidth = 120;
    private const float BubbleHeight = 146;

    // Roofs and spires leave the top of a building's bounds mostly empty.
    private const float TopOfRoof = 0.8f;

    public int Priority { get; set; }

    public virtual bool ShowWhileTilesHidden => false;

    public virtual bool IgnoreHide => false;

    // Well beyond a bubble on the roof as it bobs and pops: a city holds hundreds of icons, most of them out of view.
    protected override float? DrawnMargin => 600;

    /// <summary>A white pin around the content, with its tip at the bottom.</summary>
    protected static Widget Bubble(Widget content, bool isAlert = false) => Picture(isAlert ? "tiles/bubble_alert" : "tiles/bubble", BubbleWidth, BubbleHeight)
        .Add(content.On(TextAnchor.UpperCenter, 0, -BubbleWidth / 2 + 1));

    /// <summary>Stands a widget on the roof of the tile, where it bobs.</summary>
    protected static Widget Floating(Widget content)
    {
        var bobbing = Stack(content.At(TextAnchor.LowerCenter)).Size(0).Bob();
        return OnTile(bobbing, TopOfRoof);
    }

    /// <summary>Centres a widget on the tile, at a fraction of the tile's height.</summary>
    protected static Widget OnTile(Widget content, float height = 0.45f)
    {
        var anchor = Stack(content).Size(0);
        anchor.Rect.AnchorMin = anchor.Rect.AnchorMax = new Vector2(0.5f, height);
        return anchor;
    }
}
