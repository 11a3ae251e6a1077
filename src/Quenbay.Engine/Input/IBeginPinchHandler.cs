namespace Quenbay.Engine.Input;

/// <summary>Hears when the first finger starts to drag. Its object also needs a pinch handler.</summary>
public interface IBeginPinchHandler
{
    void OnBeginPinch(PinchEventData eventData);
}
