/*
 * Builds the album window: a header with the album arrows, icon and progress bar, above a clipped
 * area whose pages scroll and zoom. The content sits inside a zoom layer, which sits inside the
 * clipped area, and the scroll and pinch controls are attached to these layers. The fields set
 * here must exist before Initialize, which passes the pool, the scroll view and the pinch control
 * to one another.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Widgets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

public sealed partial class BuildingCollectionPopup
{
    private const float PagesWidth = 2200;
    /// <summary>
    /// One row takes 1165 unscaled, half a page, so it fits this height at a scale of about 0.8
    /// (930 / 1165).
    /// </summary>
    private const float PagesHeight = 930;

    protected override Widget Build()
    {
        var content = Stack().Named("Pages");
        var scaled = Stack(content).Named("Zoom").Stretch().Blocking()
            .With(_recyclerScrollRect = new BuildingCollectionRecyclerScrollRect { Horizontal = true, Vertical = true });
        _recyclerScrollRect.Content = content.Rect;
        var pages = Clipped(
                Stack().With(new Image()).Stretch().Tint(Color.White.WithAlpha(0.35f)).Ref(out _backgroundImage),
                scaled)
            .Named("PageArea").Size(PagesWidth, PagesHeight)
            .Set<RectMask>(mask => mask.CornerRadius = 24);
        // Needs all three layers, so it is made after the clipped area has been put together.
        pages.With(_pinchableView = new PinchableView(pages.Rect, scaled.Rect, content.Rect));

        var progress = Stack(
                Bar(Tone.Orange, 64).Stretch().Ref(out ProgressBar bar),
                Outlined(size: FontSize.Size44).Stretch().Ref(out _collectionCountLabel))
            .Width(520).Height(64);
        _collectionBar = bar;
        var header = Row(
                RoundButton(Skin.Chevron, OnPreviousChapterButtonClicked, Tone.Orange, 110).Named("previous_album").Scale(-1).AlongReading(),
                Icon(110).Ref(out _albumIcon),
                progress,
                RoundButton(Skin.Chevron, OnNextChapterButtonClicked, Tone.Orange, 110).Named("next_album").AlongReading())
            .Gap(Space.Large);
        // The pool hangs on an element of no size, so it belongs to the window without taking up
        // visible room.
        var body = Column(header, pages, Stack().Size(0).With(_buildingCollectionCardObjectPool = new BuildingCollectionCardObjectPool()))
            .Gap(Space.Medium).With(_canvasGroup = new CanvasGroup());
        var window = Dialog(title: null, content: body, width: PagesWidth + 140, frame: Tone.Purple, ribbon: Tone.Orange).Ref(out _titleLabel);

        // The album has no dimmer of its own over the city, but opened over another window (the shop, the list of albums) it
        // shades that window, so that only one close button shows and a tap beside the album cannot reach the window below.
        var shade = Solid(Palette.Dimmer).Named("shade").Stretch().Blocking()
            .With(new Button()).Set<Button>(button => button.Clicked += OnModalBackgroundClicked);
        _shade = shade.Owner;
        // Played forwards to darken the windows below and in reverse to clear them; the end of the
        // reverse run switches the shade off.
        _shadeFade = Motion.Fade(shade);
        return Stack(shade, window).Stretch();
    }
}
