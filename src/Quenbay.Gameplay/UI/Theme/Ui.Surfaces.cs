using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.UI.Theme;

public static partial class Ui
{
    /// <summary>How far the title ribbon of a <see cref="Window"/> rises above the window's upper edge.</summary>
    public const float RibbonRise = (RibbonHeight / 2) - RibbonDrop;

    /// <summary>How much narrower than its window the room for a <see cref="Window"/>'s title ribbon is, which keeps its corners clear.</summary>
    public const float RibbonInset = 160;

    private const float RibbonHeight = 176;
    private const float RibbonDrop = 6;
    private const float FrameRim = 6;

    /// <summary>Paper in a coloured frame.</summary>
    public static Widget Panel(Tone tone, params IEnumerable<Widget> children) =>
        Column(children).Skin(Skin.Panel(tone)).Pad(new Padding(60, 60, 56, 68));

    /// <summary>A sunken patch of a panel.</summary>
    public static Widget Inset(params IEnumerable<Widget> children) => Surface(Skin.Inset, children);

    /// <summary>A raised white card.</summary>
    public static Widget Paper(params IEnumerable<Widget> children) => Surface(Skin.Paper, children).Pad(Space.Medium);

    public static Widget Card(Tone tone, params IEnumerable<Widget> children) =>
        Surface(Skin.Card(tone), children).Pad(new Padding(18, 18, 18, 28));

    /// <summary>A translucent dark patch, for content on colour or on the world.</summary>
    public static Widget Shade(params IEnumerable<Widget> children) => Surface(Skin.Rounded, children).Tint(Palette.Navy.WithAlpha(0.5f));

    public static Widget Frame(FrameGradientType type, params IEnumerable<Widget> children) =>
        Surface(Skin.Frame, children).With(new FrameGradient()).Set<FrameGradient>(gradient => gradient.ApplyStyle(type));

    /// <summary>A frame with turning rays, on which the children are stacked.</summary>
    public static Widget Portrait(FrameGradientType type, params IEnumerable<Widget> children)
    {
        var sunburst = Sunburst(Color.White, 100).Scale(1.7f).With(new AspectRatioFitter { CoversParent = true }).Ref(out Rays rays);
        var light = Stack(sunburst).Stretch(FrameRim).With(new RectMask { CornerRadius = 28 });
        return Stack(light).Named(nameof(Portrait)).Add(children).Skin(Skin.Frame)
            .With(new FrameGradientWithRays(rays))
            .Set<FrameGradient>(gradient => gradient.ApplyStyle(type));
    }

    /// <summary>A strip of colour that fades out at both ends.</summary>
    public static Widget Banner(BannerGradientType type, params IEnumerable<Widget> children) => Column(children)
        .Pad(Space.Huge, Space.Small)
        .Fill()
        .With(new BannerGradient { GradientStyle = GradientStyle.Horizontal })
        .Set<BannerGradient>(banner => banner.ApplyStyle(type));

    /// <summary>A speech bubble with its tail below.</summary>
    public static Widget Balloon(params IEnumerable<Widget> children) =>
        Surface(Skin.Balloon, children).Pad(Space.Large, Space.Medium)
            .Add(Picture(Skin.BalloonTail, 64, 40).On(TextAnchor.LowerCenter, 0, -13));

    /// <summary>A speech bubble with its tail above, for a tip that hangs below what it explains.</summary>
    public static Widget Tip(params IEnumerable<Widget> children) => Tip(TextAnchor.UpperCenter, children);

    /// <summary>
    /// As above, with the tail over its left or right end, for a tip that hangs from a corner; or, with MiddleLeft or MiddleRight,
    /// at that side, for a tip that stands beside what it explains.
    /// </summary>
    public static Widget Tip(TextAnchor tail, params IEnumerable<Widget> children)
    {
        if (tail is TextAnchor.MiddleLeft or TextAnchor.MiddleRight)
        {
            var left = tail == TextAnchor.MiddleLeft;
            return Surface(Skin.Balloon, children).Pad(Space.Medium, Space.Small)
                .Add(Picture(Skin.BalloonTail, 64, 40).Rotate(left ? -90 : 90).On(tail, left ? -13 : 13, 0));
        }

        var x = tail switch
        {
            TextAnchor.UpperRight => -Space.Huge - 32,
            TextAnchor.UpperLeft => Space.Huge + 32,
            _ => 0,
        };
        return Surface(Skin.Balloon, children).Pad(Space.Medium, Space.Small)
            .Add(Picture(Skin.BalloonTail, 64, 40).Rotate(180).On(tail, x, 13));
    }

    /// <summary>The dark capsule in which the HUD shows its numbers.</summary>
    public static Widget Pill(params IEnumerable<Widget> children) =>
        Row(children).Skin(Skin.Pill).Gap(Space.Small).Pad(Space.Medium + Space.Tiny, 0).Height(76);

    /// <summary>A small coloured tag; the labels in it take its tone.</summary>
    public static Widget Chip(Tone tone, params IEnumerable<Widget> children)
    {
        var chip = Row(children).Skin(Skin.Chip(tone)).Gap(Space.Tiny).Pad(Space.Medium, 0).Height(60);
        foreach (var text in chip.Owner.GetAllInChildren<VorrText>())
        {
            text.ApplyStyle(tone.TextStyle());
            text.ApplyFontSize(FontSize.Size36);
        }

        return chip;
    }

    public static Widget Ribbon(string? key = null, Tone tone = Tone.Red) => Row(Outlined(key, tone: tone).Points(72))
        .Named(nameof(Ribbon))
        .Skin(Skin.Ribbon(tone))
        .Pad(new Padding(160, 160, 4, 66))
        .Height(RibbonHeight)
        .MinWidth(720);

    /// <summary>A panel of a given width that swallows clicks, with an optional ribbon across its top edge.</summary>
    public static Widget Window(Widget? ribbon, Widget content, float width, Tone tone = Tone.Blue)
    {
        var window = Panel(tone).Named(nameof(Window)).Width(width).Blocking();
        if (ribbon is not null)
        {
            var holder = Row(ribbon).Size(width - RibbonInset, RibbonHeight).On(TextAnchor.UpperCenter, 0, -RibbonDrop);
            window.Add(holder).Set<LayoutGroup>(group => group.Padding = group.Padding with { Top = 116 });
        }

        return window.Add(content.Fill());
    }

    public static Widget Divider() => Stack().Skin(Skin.Capsule).Tint(Palette.Rule).Height(6).Fill();

    /// <summary>An icon beside a caption over a value, with anything else at the far end.</summary>
    public static Widget StatRow(Widget icon, string? captionKey, out VorrText value, params IEnumerable<Widget> trailing)
    {
        var lines = Column(Caption(captionKey), Label().Ref(out value)).Gap(-4).Align(TextAnchor.MiddleLeft).Fill();
        return Row(icon, lines).Named(captionKey ?? nameof(StatRow)).Add(trailing).Skin(Skin.Inset).Gap(Space.Small)
            .Pad(Space.Small + 4, 0).Height(112);
    }

    private static Widget Surface(Sprite skin, IEnumerable<Widget> children) =>
        Column(children).Skin(skin).Gap(Space.Small).Pad(Space.Medium, Space.Small);
}
