namespace Quenbay.Engine.Input;

/// <summary>Receives the wheel while the cursor is over its object or its children.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
