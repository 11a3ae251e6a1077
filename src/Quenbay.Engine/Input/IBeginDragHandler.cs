namespace Quenbay.Engine.Input;

/// <summary>Hears when a press becomes a drag. Its object also needs a drag handler.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
