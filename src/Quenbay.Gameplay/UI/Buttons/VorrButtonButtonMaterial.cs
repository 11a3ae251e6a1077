/*
 * Gives a fixed set of graphics one of two materials, through Apply, which the base class runs at
 * creation and again whenever the button's usability flips.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;

namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>Switches the material of graphics with a button's usability.</summary>
public sealed class VorrButtonButtonMaterial(VorrButton button, Material enabled, Material disabled, params Graphic[] graphics)
    : VorrButtonComponent(button)
{
    protected override void Apply(bool isInteractable) =>
        Array.ForEach(graphics, graphic => graphic.Material = isInteractable ? enabled : disabled);
}
