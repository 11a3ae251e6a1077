/*
 * Builds the popup's widgets and fills the fields that the rest of the class works with. There are
 * two full-size layouts, one for taking a picture and one for looking at it and sharing it, and
 * UpdateContent shows one at a time. The toggle and the flash belong to neither, so they serve
 * both. At the end, Build lists what must vanish from the shared picture.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Services.Sharing.Views;

public sealed partial class PhotoModePopup
{
    private const float FlashSeconds = 0.14f;
    private const float BorderWidth = 18;

    protected override Widget Build()
    {
        // The toggle lies outside both layouts, so photo mode can be left from either. Its root is
        // kept so that it can be hidden during the capture.
        var closeToggle = Embed(out _photoModeToggle).At(TextAnchor.UpperRight, -Space.Large, -Space.Large).Ref(out SceneObject closeRoot);

        var shutter = Column(
                RoundButton(SpriteLibrary.Get("icons/camera"), OnTakeScreenshotClicked, Tone.Green, 210).Named("TakePicture"),
                Outlined("photo_mode_take", FontSize.Size44))
            .Gap(Space.Small).At(TextAnchor.LowerCenter, 0, Space.Huge);
        var hint = Shade(Outlined("photo_mode_hint", FontSize.Size36).Width(1200))
            .Pad(Space.Large, Space.Small).At(TextAnchor.UpperCenter, 0, -Space.Large);
        var takeRoot = Stack(hint, shutter).Named("TakeScreenshot").Stretch().Ref(out _takeScreenshotRoot);

        // Has no texture yet; CaptureScreenshot puts one in, and DiscardScreenshot takes it out.
        var picture = new Widget("Screenshot").With(new RawImage()).Stretch().Ref(out _screenshotImage);
        var border = Stack(
                Edge("Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, BorderWidth)),
                Edge("Bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, BorderWidth)),
                Edge("Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(BorderWidth, 0)),
                Edge("Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(BorderWidth, 0)))
            .Named("PhotoBorder").Stretch().Ref(out SceneObject borderRoot);
        var frame = Stack(picture, border).Named("Photo").Stretch().With(new SafeAreaRect()).Ref(out SafeAreaRect safeArea);

        // The card is part of the shared picture. Its figures are filled by UpdateContent, and the
        // download link by Initialize.
        var card = Card(
                Tone.Blue,
                Outlined(size: FontSize.Size58).Ref(out _islandNameText),
                StatRow(Icon("xp", 72), "level", out _levelText),
                StatRow(Icon("citizens", 72), "stat_people", out _citizensText),
                StatRow(Icon("jobs", 72), "stat_jobs", out _employeesText),
                StatRow(Icon("happiness", 72), "stat_happiness", out _happinessText),
                Caption().Ref(out _downloadLinkText))
            .Gap(Space.Small).Width(520).At(TextAnchor.LowerLeft, Space.Huge, Space.Huge).Named("StatisticsCard");

        var buttons = Row(
                RedButton("photo_mode_discard", OnDiscardScreenshotClicked).Width(380),
                GreenButton("photo_mode_share", OnShareClicked).Width(380))
            .Gap(Space.Large).At(TextAnchor.LowerRight, -Space.Huge, Space.Huge).Ref(out SceneObject buttonsRoot);
        var shareRoot = Stack(frame, card, buttons).Named("ShareScreenshot").Stretch().Ref(out _shareScreenshotRoot);

        // Covers the popup even while fully transparent, so it must not take the taps meant for
        // the buttons.
        var flash = Solid(Color.White.WithAlpha(0)).Named("Flash").Stretch().Set<Graphic>(graphic => graphic.RaycastTarget = false)
            .Ref(out Image flashImage);
        // Goes from clear to opaque in 0.14 seconds. The routine plays it forward, swaps the
        // layouts and plays it back.
        flash.With(_flashTweener = new Tweener(new ImageAlphaTweenerTrack(flashImage, 0, 1) { Duration = FlashSeconds }));

        // Hidden while the screen is captured for sharing. The photo and the card are left out of
        // this list because they make up the picture.
        _disableBeforeSharing = [closeRoot, buttonsRoot, borderRoot];
        _disableSafeAreas = [safeArea];
        return Bare(takeRoot, shareRoot, closeToggle, flash);
    }

    // A bar of the photo's paper edge along one side; the anchors pick the side.
    private static Widget Edge(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var bar = Solid(Palette.Paper).Named(name).Stretch();
        // The middle of the anchors lies on the chosen side, so the bar grows inwards from it. For
        // the top, (0, 1) and (1, 1) give (0.5, 1).
        bar.Rect.Pivot = (anchorMin + anchorMax) / 2;
        // The size adds to the span of the anchors: (0, 18) at the top means the full width and a
        // height of 18.
        bar.Rect.Place(anchorMin, anchorMax, Vector2.Zero, size);
        return bar;
    }
}
