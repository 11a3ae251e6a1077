using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.Views.World.Input;

/// <summary>Receives what nothing on the islands took for itself: it offers touches to the pointer handlers and passes pinches on.</summary>
public sealed class IslandInput(ColliderRaycaster islandRaycaster) : Component, IInputHandler,
    IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IDragHandler, IBeginPinchHandler, IPinchHandler, IEndPinchHandler
{
    private readonly int _activeLayerMask = ~Layers.Mask(WorldLayers.GridObjectsHidden);
    private readonly int _inactiveLayerMask = ~Layers.Mask(WorldLayers.GridObjects, WorldLayers.GridObjectsHidden);
    private InputDisableRequestHandler? _inputDisableRequestHandler;
    private bool _blockPointerHandlers;

    // Replaced rather than changed, so that a handler may come or go in the middle of a dispatch.
    private IIslandPointerHandler[] _pointerHandlers = [];

    public event Action<PointerEventData>? PointerDownEvent;

    public event Action<PinchEventData>? BeginPinchEvent;

    public event Action<PinchEventData>? PinchEvent;

    public event Action<PinchEventData>? EndPinchEvent;

    public EventSystem EventSystem { get; } = EventSystem.Current;

    public InputHandlerFlags Flags => InputHandlerFlags.IslandInput;

    /// <summary>What a tutorial asks the player to tap: it takes the touches that land on it, even where another picture covers it.</summary>
    public Collider? FavouredTarget
    {
        get => islandRaycaster.Favoured;
        set => islandRaycaster.Favoured = value;
    }

    public void Initialize(InputDisableRequestHandler inputDisableRequestHandler)
    {
        _inputDisableRequestHandler = inputDisableRequestHandler;
        inputDisableRequestHandler.RegisterInputHandler(this);
        EventSystem.Pressed += OnAnyPress;
    }

    public void RegisterPointerHandler(IIslandPointerHandler pointerHandler)
    {
        if (_pointerHandlers.Contains(pointerHandler))
        {
            Log.Error("[IslandInput] `IIslandPointerHandler` is already registered");
            return;
        }

        _pointerHandlers = [.. _pointerHandlers.Append(pointerHandler).OrderByDescending(handler => handler.Priority)];
    }

    public void UnregisterPointerHandler(IIslandPointerHandler pointerHandler) =>
        _pointerHandlers = Array.FindAll(_pointerHandlers, handler => handler != pointerHandler);

    public void EnableInput() => (islandRaycaster.EventMask, _blockPointerHandlers) = (_activeLayerMask, false);

    public void DisableInput() => (islandRaycaster.EventMask, _blockPointerHandlers) = (_inactiveLayerMask, true);

    public void OnPointerClick(PointerEventData eventData) => Dispatch(eventData, static (handler, data) => handler.HandlePointerClick(data));

    public void OnPointerDown(PointerEventData eventData)
    {
        Dispatch(eventData, static (handler, data) => handler.HandlePointerDown(data));
        PointerDownEvent?.Invoke(eventData);
    }

    public void OnPointerUp(PointerEventData eventData) => Dispatch(eventData, static (handler, data) => handler.HandlePointerUp(data));

    public void OnDrag(PointerEventData eventData) => Dispatch(eventData, static (handler, data) => handler.HandleDrag(data));

    public void OnBeginPinch(PinchEventData eventData) => BeginPinchEvent?.Invoke(eventData);

    public void OnPinch(PinchEventData eventData) => PinchEvent?.Invoke(eventData);

    public void OnEndPinch(PinchEventData eventData) => EndPinchEvent?.Invoke(eventData);

    protected override void OnDestroy()
    {
        EventSystem.Pressed -= OnAnyPress;
        _inputDisableRequestHandler?.UnregisterInputHandler(this);
    }

    // A building takes the presses on its own picture before they reach this object; the camera has to hear of those too, or a
    // touch on a building would not stop a fling. On the world map the island under the finger keeps its presses to itself.
    private void OnAnyPress(PointerEventData eventData)
    {
        if (eventData.PointerPress is { } taker && taker != Owner && taker.Transform.IsChildOf(Transform)
            && taker.Get<IslandZoomClickHandler>() is not { IsActiveAndEnabled: true })
        {
            PointerDownEvent?.Invoke(eventData);
        }
    }

    private void Dispatch(PointerEventData eventData, Func<IIslandPointerHandler, PointerEventData, bool> handle)
    {
        foreach (var handler in _pointerHandlers)
        {
            if ((!_blockPointerHandlers || handler.AllowWhileBlocked) && handle(handler, eventData))
            {
                return;
            }
        }
    }
}
