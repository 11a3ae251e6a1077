using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>Switches the colour of an image with a button's usability.</summary>
public sealed class VorrButtonColor(VorrButton button, Image image, Color interactable, Color nonInteractable) : VorrButtonComponent(button)
{
    protected override void Apply(bool isInteractable) => image.Color = isInteractable ? interactable : nonInteractable;
}
