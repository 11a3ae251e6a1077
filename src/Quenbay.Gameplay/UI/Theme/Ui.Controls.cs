using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.UI.Widgets;

namespace Quenbay.Gameplay.UI.Theme;

public static partial class Ui
{
    private const float BarRim = 4;

    /// <summary>A bar whose two fills the caller drives: the fill, and a paler one behind it.</summary>
    public static Widget Bar(Tone tone, float height, out Image fill, out Image behind) => Trough(tone, height, out fill, out behind);

    /// <summary>A <see cref="ProgressBar"/> that fills its width.</summary>
    public static Widget Bar(Tone tone = Tone.Green, float height = 48) =>
        Trough(tone, height, out var fill, out var preview).With(new ProgressBar(fill, preview));

    public static Widget BarWithText(Tone tone = Tone.Green, float height = 52) => Trough(tone, height, out var fill, out var preview)
        .Add(Outlined(size: height < 64 ? FontSize.Size36 : FontSize.Size44).Stretch(new Padding(Space.Small, 0)).Ref(out VorrText label))
        .With(new ProgressBarWithText(fill, preview, label));

    /// <summary>A bar driven as a <see cref="Slider"/> that the player cannot move.</summary>
    public static Widget SliderBar(Tone tone = Tone.Green, float height = 48) =>
        Trough(tone, height, out var fill, out _).With(new Slider { Fill = fill, Interactable = false });

    /// <summary>A <see cref="BadgeView"/> on the parent's top right corner.</summary>
    public static Widget Badge() => Row(Outlined(tone: Tone.Red).Ref(out VorrText count))
        .Named(nameof(Badge))
        .Skin(Skin.Badge)
        .Pad(Space.Small, 0)
        .Height(64)
        .MinWidth(64)
        .On(TextAnchor.UpperRight, -Space.Tiny, -Space.Tiny)
        .With(new BadgeView(count));

    /// <summary>An <see cref="AnimatedToggle"/>; the click handler decides what it shows.</summary>
    public static Widget Switch(Action? onClick)
    {
        const float Travel = 42;
        const float Seconds = 0.16f;
        var lit = Stack().Skin(Skin.Chip(Tone.Green)).Stretch().Ref(out Image light);
        var knob = Stack().Size(92).Skin(Skin.Round(Tone.Paper)).Set<SurfaceImage>(Unslice);
        // The knob moves along the reading direction to switch on: to the left in a right-to-left language.
        var on = TextDirection.IsRightToLeft ? -Travel : Travel;
        var tweener = new Tweener(
            new ImageAlphaTweenerTrack(light, 0, 1) { Duration = Seconds },
            new AnchoredPositionXTweenerTrack(knob.Rect, -on, on) { Duration = Seconds });
        tweener.Reset();
        return Stack(lit, knob).Named(nameof(Switch)).Size(168, 76).Skin(Skin.Chip(Tone.Grey)).OnClick(onClick)
            .Set<VorrButton>(button => button.ClickSound = Clip.ToggleClick)
            .With(tweener)
            .With(new AnimatedToggle(tweener));
    }

    /// <summary>A <see cref="TextField"/> that fills its width.</summary>
    public static Widget TextInput(string? placeholderKey = null)
    {
        var placeholder = Caption(placeholderKey).Font(FontSize.Size44).Align(TextAnchor.MiddleLeft).Tint(Palette.Rule).Stretch();
        var display = new Widget("Text").With(new TextGraphic { Color = Palette.Ink, Alignment = TextAnchor.MiddleLeft }).Stretch();
        display.Add(Solid(Palette.Ink).Size(4, 52).At(TextAnchor.MiddleLeft).Ref(out Image caret));
        var field =
            new TextField { Display = display.Owner.Get<TextGraphic>()!, Caret = caret, Placeholder = placeholder.Owner.Get<Graphic>() };
        return Stack(Clipped(placeholder, display).Stretch(new Padding(Space.Medium + Space.Tiny, 0)))
            .Named(placeholderKey ?? nameof(TextInput))
            .Skin(Skin.Field)
            .Height(104)
            .Fill()
            .Blocking()
            .With(field);
    }

    /// <summary>A clock and a text on a pill.</summary>
    public static Widget TimerPill() =>
        Pill(Icon("clock", 84), Outlined()).Gap(Space.Tiny).PadAlongReading(new Padding(Space.Tiny, Space.Medium + Space.Tiny, 0, 0));

    /// <summary>A <see cref="DelayedActionView"/> on a timer pill.</summary>
    public static Widget Timer() => TimerPill().Ref(out VorrText label).With(new DelayedActionView(label));

    private static Widget Trough(Tone tone, float height, out Image fill, out Image preview)
    {
        var ahead = Layer().Tint(Color.White.WithAlpha(0.4f)).Ref(out preview);
        var filled = Layer().Ref(out fill);
        var stripes = new Widget(nameof(BarStripes)).With(new BarStripes(fill)).Stretch(BarRim + 1);
        return Stack(ahead, filled, stripes).Named(nameof(Bar)).Skin(Skin.Trough).Height(height).Fill();

        // A bar grows along the reading line: from the right in a right-to-left language, where its badge or icon leads it.
        Widget Layer() => Stack().Skin(Skin.BarFill(tone)).Stretch(BarRim).Set<Image>(image =>
            (image.FillAmount, image.FillMethod) = (0, TextDirection.IsRightToLeft ? FillMethod.RightToLeft : FillMethod.LeftToRight));
    }
}
