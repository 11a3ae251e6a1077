namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>Changes something about a button's surroundings as the button becomes usable or not.</summary>
public abstract class VorrButtonComponent(VorrButton button) : Component
{
    protected abstract void Apply(bool isInteractable);

    protected void UpdateComponent() => Apply(button.Interactable);

    protected override void OnCreate()
    {
        button.InteractableChangedEvent += Apply;
        UpdateComponent();
    }

    protected override void OnDestroy() => button.InteractableChangedEvent -= Apply;
}
