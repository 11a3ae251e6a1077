namespace Quenbay.Engine.Input;

/// <summary>Receives every step of a drag that began on its object or its children.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
