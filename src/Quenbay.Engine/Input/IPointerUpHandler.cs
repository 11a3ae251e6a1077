namespace Quenbay.Engine.Input;

/// <summary>Receives the end of a press that it took, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
