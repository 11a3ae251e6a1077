using Quenbay.Engine.Input;

namespace Quenbay.Engine.UI.Controls;

/// <summary>The base of controls that can be hovered, pressed and switched off.</summary>
public abstract class Selectable : UIComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _isHovered;
    private bool _isPressed;

    /// <summary>The control's own switch; an enclosing <see cref="CanvasGroup"/> can still forbid its use.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            OnStateChanged(State);
        }
    } = true;

    public bool CanInteract => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    public SelectionState State => (Interactable, _isHovered, _isPressed) switch
    {
        (false, _, _) => SelectionState.Disabled,
        (_, true, true) => SelectionState.Pressed,
        (_, true, false) => SelectionState.Hovered,
        _ => SelectionState.Normal,
    };

    public virtual void OnPointerDown(PointerEventData eventData) => SetFlag(ref _isPressed, CanInteract);

    public virtual void OnPointerUp(PointerEventData eventData) => SetFlag(ref _isPressed, false);

    public virtual void OnPointerEnter(PointerEventData eventData) => SetFlag(ref _isHovered, true);

    public virtual void OnPointerExit(PointerEventData eventData) => SetFlag(ref _isHovered, false);

    /// <summary>Runs when the state changes and whenever <see cref="Interactable"/> is set.</summary>
    protected virtual void OnStateChanged(SelectionState state)
    {
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SetFlag(ref _isHovered, false);
        SetFlag(ref _isPressed, false);
    }

    private void SetFlag(ref bool flag, bool value)
    {
        if (SetProperty(ref flag, value))
        {
            OnStateChanged(State);
        }
    }
}
