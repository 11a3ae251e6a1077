/*
 * Applies one of two gradient styles to a set of frames, at creation and on each usability flip
 * through the base class, and lets callers replace either style later.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.UI.Gradients;

namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>Switches the colouring of frames with a button's usability.</summary>
public sealed class VorrButtonFrameGradientStyle(
    VorrButton button, FrameGradientType enabled, FrameGradientType disabled, params FrameGradient[] frames)
    : VorrButtonComponent(button)
{
    public void SetEnabledStyle(FrameGradientType style) => SetStyles(style, disabled);

    public void SetDisabledStyle(FrameGradientType style) => SetStyles(enabled, style);

    public void SetStyles(FrameGradientType enabledStyle, FrameGradientType disabledStyle)
    {
        (enabled, disabled) = (enabledStyle, disabledStyle);
        // Repaints at once; the new styles would otherwise wait for the next usability flip.
        UpdateComponent();
    }

    protected override void Apply(bool isInteractable) => Array.ForEach(frames, frame => frame.ApplyStyle(isInteractable ? enabled : disabled));
}
