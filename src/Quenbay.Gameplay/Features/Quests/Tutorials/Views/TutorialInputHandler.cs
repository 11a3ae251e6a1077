using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>Holds at most one request to switch island input off on a tutorial step's behalf.</summary>
public sealed class TutorialInputHandler : Component
{
    private InputDisableRequestHandler? _inputDisableRequestHandler;
    private InputDisableRequest? _currentRequest;

    /// <summary>The flags of the request held, or none.</summary>
    public InputHandlerFlags DisabledFlags => _currentRequest?.Flags ?? InputHandlerFlags.None;

    public void Initialize(InputDisableRequestHandler inputDisableRequestHandler) => _inputDisableRequestHandler = inputDisableRequestHandler;

    /// <summary>Replaces the flags of the previous step: its request is released first.</summary>
    public void DisableInput(InputHandlerFlags flags)
    {
        EnableInput();
        _currentRequest = new InputDisableRequest(InputDisableRequestSource.Tutorial, flags);
        _inputDisableRequestHandler?.RequestDisableInput(_currentRequest);
    }

    public void EnableInput()
    {
        if (_currentRequest is null)
        {
            return;
        }

        _inputDisableRequestHandler?.RequestEnableInput(_currentRequest);
        _currentRequest = null;
    }

    protected override void OnDestroy() => EnableInput();
}
