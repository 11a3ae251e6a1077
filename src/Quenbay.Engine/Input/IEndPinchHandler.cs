namespace Quenbay.Engine.Input;

/// <summary>Hears when the last finger of a pinch lifts.</summary>
public interface IEndPinchHandler
{
    void OnEndPinch(PinchEventData eventData);
}
