using Quenbay.Foundation.Collections;

namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>Shows objects only while a button is usable, or only while it is not.</summary>
public sealed class VorrButtonObject(VorrButton button, params SceneObject[] objects) : VorrButtonComponent(button)
{
    public bool ShowWhenInteractable { get; init; } = true;

    protected override void Apply(bool isInteractable) =>
        Array.ForEach(objects, shown => shown.SetActive(isInteractable == ShowWhenInteractable));
}
