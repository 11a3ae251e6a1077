using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Contents;

public abstract partial class ShopPopupContentBase
{
    /// <summary>
    /// A row of offers that scrolls sideways from one edge of the screen to the other: the window's side margins hold its first and
    /// last offers at rest, rather than mark a line where the offers are cut off. While the offers are wider than the screen, arrows at
    /// its edges show that there are more.
    /// </summary>
    protected static Widget EdgeToEdgeScrollRow(ScrollView scrollView, out ScrollRectScrollArrowsController arrows)
    {
        var row = Row().Gap(Space.Large).Pad(Space.Medium + FullScreenSideMargin, Space.Medium);
        var scroller = CentredScrollRow(scrollView, row);
        arrows = ScrollArrows(scroller, scrollView, row, out var left, out var right);

        // Each arrow stands flush with its edge of the screen, over the border of the offer it points past.
        const float edge = (ScrollArrowSize / 2) - FullScreenSideMargin;
        return Stack(
            scroller.Stretch(new Padding(-FullScreenSideMargin, -FullScreenSideMargin, 0, 0)),
            left.On(TextAnchor.MiddleLeft, edge, 0),
            right.On(TextAnchor.MiddleRight, -edge, 0));
    }

    private RectTransform _titleRectTransform = null!;

    /// <summary>The page's title between its sparks.</summary>
    public RectTransform TitleRectTransform => _titleRectTransform;

    // The full-screen window's margin on either side of its body.
    private const float FullScreenSideMargin = Space.Large;

    /// <summary>A shop page: its title between two sparks, the banner of a running sale, and the body below.</summary>
    protected Widget Page(string titleKey, Widget body)
    {
        var left = Glyph(Skin.Spark, 72).Ref(out Image leftSpark);
        var right = Glyph(Skin.Spark, 72).Ref(out Image rightSpark);
        var title = Title(titleKey).Style(TextStyleType.BlueDarkStSh).Ref(out VorrText titleText);
        var sale = Row(Chip(Tone.Red, Outlined("sale")), Timer().Ref(out DelayedActionView timer)).Gap(Space.Small).Ref(out SceneObject saleBanner);
        BindTitle(titleText, timer, [saleBanner], leftSpark, rightSpark);
        return Column(Row(left, title, right, sale).Gap(Space.Medium).Height(120).Ref(out _titleRectTransform), body.Fill().FillHeight())
            .Named(GetType().Name).Gap(Space.Small).Stretch();
    }
}
