namespace Quenbay.Engine.Input;

/// <summary>Hears when a drag of its object ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
