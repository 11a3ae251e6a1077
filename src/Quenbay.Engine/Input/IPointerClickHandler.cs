namespace Quenbay.Engine.Input;

/// <summary>Receives a press and release on its object or its children.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
