using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>Switches the sprite of an image with a button's usability.</summary>
public sealed class VorrButtonImage(VorrButton button, Image image, Sprite? enabled, Sprite? disabled) : VorrButtonComponent(button)
{
    protected override void Apply(bool isInteractable) => image.Sprite = isInteractable ? enabled : disabled;
}
