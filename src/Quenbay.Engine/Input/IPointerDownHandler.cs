namespace Quenbay.Engine.Input;

/// <summary>Receives presses on its object or its children.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
