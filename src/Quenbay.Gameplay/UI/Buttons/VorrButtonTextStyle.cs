/*
 * Applies one of two text styles to a set of texts as the button's usability flips, with both
 * styles replaceable at run time.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>Switches the style of texts with a button's usability.</summary>
public sealed class VorrButtonTextStyle(VorrButton button, TextStyleType enabled, TextStyleType disabled, params VorrText[] texts)
    : VorrButtonComponent(button)
{
    public void SetTextStyles(TextStyleType enabledStyle, TextStyleType disabledStyle)
    {
        (enabled, disabled) = (enabledStyle, disabledStyle);
        // Shows the new pair immediately instead of at the next usability flip.
        UpdateComponent();
    }

    protected override void Apply(bool isInteractable) => Array.ForEach(texts, text => text.ApplyStyle(isInteractable ? enabled : disabled));
}
