namespace Quenbay.Engine.Input;

/// <summary>Receives every step of a pinch.</summary>
public interface IPinchHandler
{
    void OnPinch(PinchEventData eventData);
}
