/*
 * Combines the flags of the live requests into one stored union and switches every registered
 * handler off or on by testing that union against the handler's own flags. A request that is added
 * or withdrawn rebuilds the union and tells all handlers again, including those whose state stays
 * the same. A handler that registers later is tested against the stored union at once.
 */
namespace Quenbay.Gameplay.World.Input;

/// <summary>Keeps each input handler of the game scene switched off for as long as any request covers it.</summary>
public sealed class InputDisableRequestHandler : Component
{
    private readonly List<IInputHandler> _inputHandlers = [];
    private readonly HashSet<InputDisableRequest> _requests = [];
    private InputHandlerFlags _currentFlags;

    /// <summary>The requests that hold some input off now.</summary>
    public IReadOnlyCollection<InputDisableRequest> Requests => _requests;

    public void RegisterInputHandler(IInputHandler inputHandler)
    {
        _inputHandlers.Add(inputHandler);
        if (IsCovered(inputHandler))
        {
            inputHandler.DisableInput();
        }
    }

    public void UnregisterInputHandler(IInputHandler inputHandler)
    {
        // Later updates no longer reach a handler that has left the list, so it is switched on
        // here even while a request still covers it.
        _inputHandlers.Remove(inputHandler);
        inputHandler.EnableInput();
    }

    public void RequestDisableInput(InputDisableRequest request)
    {
        if (_requests.Add(request))
        {
            UpdateInputHandlers();
        }
    }

    public void RequestEnableInput(InputDisableRequest request)
    {
        // Withdrawing needs an equal request, with the same source and the same flags; anything
        // else changes nothing.
        if (_requests.Remove(request))
        {
            UpdateInputHandlers();
        }
    }

    private bool IsCovered(IInputHandler inputHandler) => _currentFlags.Contains(inputHandler.Flags);

    private void UpdateInputHandlers()
    {
        // Rebuilt from all requests rather than by clearing bits, because requests can share
        // flags: with Tutorial holding IslandInput (2) and PhotoMode holding Island (7),
        // withdrawing PhotoMode must leave 2, not 0.
        _currentFlags = _requests.Aggregate(InputHandlerFlags.None, (flags, request) => flags | request.Flags);
        foreach (var inputHandler in _inputHandlers)
        {
            if (IsCovered(inputHandler))
            {
                inputHandler.DisableInput();
            }
            else
            {
                inputHandler.EnableInput();
            }
        }
    }
}
