namespace Quenbay.Engine.Input;

/// <summary>Hears when a finger or the cursor leaves its object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
