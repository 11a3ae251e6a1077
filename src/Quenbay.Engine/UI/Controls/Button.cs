/*
 * Passes a pointer click on to Clicked while CanInteract holds; a subclass can act first by
 * overriding OnClicked.
 */
using Quenbay.Engine.Input;

namespace Quenbay.Engine.UI.Controls;

/// <summary>A control that reports clicks.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (CanInteract)
        {
            OnClicked();
        }
    }

    protected virtual void OnClicked() => Clicked?.Invoke();
}
