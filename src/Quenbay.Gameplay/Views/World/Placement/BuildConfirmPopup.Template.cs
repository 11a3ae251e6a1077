using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Placement;

// A bar at the foot of the screen that leaves the world above it free, with the pointers to the buildings that are off screen.
public sealed partial class BuildConfirmPopup
{
    private const float ButtonSize = 170;

    // World units a frame with the finger at the very edge of the screen.
    private const float EdgeScrollVelocity = 16;

    private SceneObject _cancelButtonRoot = null!;
    private VorrButton _cancelButton = null!;
    private SceneObject _flipButtonRoot = null!;
    private VorrButton _flipButton = null!;
    private SceneObject _timedConfirmButtonRoot = null!;
    private VorrButton _timedConfirmButton = null!;
    private VorrText _timedConfirmDurationText = null!;
    private CurrencyView _timedConfirmCurrencyView = null!;
    private SceneObject _instantConfirmButtonRoot = null!;
    private VorrButton _instantConfirmButton = null!;
    private CurrencyView _instantConfirmCurrencyView = null!;
    private SceneObject _mergeButtonRoot = null!;
    private VorrButton _mergeButton = null!;
    private RectTransform _mergeButtonMask = null!;
    private RectTransform _buttonBar = null!;
    private Image _mergeButtonRarityIcon = null!;
    private RectTransform _mergeableBuildingIconsContainer = null!;
    private BuildConfirmCameraController _buildConfirmCameraController = null!;

    protected override Widget Build()
    {
        var bar = Panel(Tone.Blue, Row(
                RoundButton(UI.Theme.Skin.Cross, OnCancelClicked, Tone.Red, 150).Named("cancel")
                    .Ref(out _cancelButton).Ref(out _cancelButtonRoot),
                SquareButton("flip", "flip_building", OnFlipClicked, size: ButtonSize).Named("flip")
                    .Ref(out _flipButton).Ref(out _flipButtonRoot),
                Button(UI.Buttons.ButtonStyleType.Large_Rectangle_Green, () => OnConfirmClicked(false),
                        Glyph(UI.Theme.Skin.Check, 64),
                        Row(
                            CurrencyView.On(Price(), out _timedConfirmCurrencyView),
                            Outlined(size: FontSize.Size36).Ref(out _timedConfirmDurationText))
                            .Gap(Space.Tiny))
                    .Named("confirm").Ref(out _timedConfirmButton).Ref(out _timedConfirmButtonRoot),
                Button(UI.Buttons.ButtonStyleType.Large_Rectangle_Yellow, () => OnConfirmClicked(true),
                        Outlined("build_instantly", FontSize.Size44),
                        CurrencyView.On(Price(), out _instantConfirmCurrencyView))
                    .Named("instant").Ref(out _instantConfirmButton).Ref(out _instantConfirmButtonRoot),
                Button(UI.Buttons.ButtonStyleType.Large_Rectangle_Purple, OnMergeClicked,
                        Row(Icon(72).Ref(out _mergeButtonRarityIcon), Icon("merge", 88)).Gap(Space.Tiny),
                        Outlined("merge_buildings", FontSize.Size44))
                    .Named("merge").Ref(out _mergeButton).Ref(out _mergeButtonRoot).Ref(out _mergeButtonMask))
                .Gap(Space.Medium).Align(TextAnchor.MiddleCenter))
            .Pad(new Padding(48, 48, 36, 48)).Blocking()
            .At(TextAnchor.LowerCenter, 0, Space.Small)
            .Ref(out _buttonBar);
        foreach (var button in (ReadOnlySpan<VorrButton>)[_flipButton, _timedConfirmButton, _instantConfirmButton, _mergeButton])
        {
            button.ClickSound = null;
        }

        // A tall window scales the interface by its height, and its width then holds fewer buttons: the bar shrinks, standing on the
        // foot of the screen, so that cancel and every price stay whole.
        var fitted = Stack(bar).Named("Bar").Stretch()
            .With(new ScaleToFit(bar.Rect, new Vector2(2 * Space.Small, 0)) { Room = BesideIslandName });
        fitted.Rect.Pivot = new Vector2(0.5f, 0);
        var screen = Stack(
            Stack().Named("Offscreen buildings").Stretch().Ref(out _mergeableBuildingIconsContainer),
            fitted);
        OpenTweener = Motion.Slide(bar, new Vector2(0, -400));
        _buildConfirmCameraController = screen.Owner.Add(new BuildConfirmCameraController { Velocity = EdgeScrollVelocity });
        return screen.Stretch();
    }

    // The island's name stays in its lower corner through a placement, and the bar, centred on the screen, stops short of it on
    // both sides: long words and long times, as in German on a narrow window, would otherwise stretch the bar over it.
    private static Vector2? BesideIslandName(RectTransform parent)
    {
        var screen = parent.ScreenRect;
        if (HUDScreenCover.Instance is not { } hud || !hud.TryFindIslandName(out var name) || screen.Width <= 0)
        {
            return null;
        }

        var unitsPerPixel = parent.Rect.Width / screen.Width;
        var halfWidth = (name.Center.X > screen.Center.X ? name.X - screen.Center.X : screen.Center.X - name.XMax) * unitsPerPixel;
        return new Vector2(2 * MathF.Max(0, halfWidth - Space.Small), float.PositiveInfinity);
    }
}
