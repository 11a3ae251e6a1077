namespace Quenbay.Engine.Input;

/// <summary>Hears when a finger or the cursor comes over its object or its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
