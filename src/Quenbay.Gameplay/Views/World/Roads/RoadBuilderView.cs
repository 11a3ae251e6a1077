/*
 * Routes pointer input to road building while road mode is on. Initialize registers it with the
 * island input and follows the mode, asking for island input and overlay to be disabled or enabled
 * on each change. A click is matched to the island under it and handed, with the selected road
 * type, to that island's road view. OnDestroy undoes the event, the registration and the input
 * request.
 */
using Quenbay.Engine.Input;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Views.World.Input;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.Views.World.Roads;

/// <summary>Road mode for the whole group: it keeps the islands from reacting, and sends each tap to the island under it.</summary>
public sealed class RoadBuilderView : Component, IIslandPointerHandler
{
    /// <summary>
    /// Held as one instance, so the request that enables input again is the very one that disabled
    /// it.
    /// </summary>
    private readonly InputDisableRequest _inputDisableRequest =
        new(InputDisableRequestSource.RoadBuilder, InputHandlerFlags.IslandInput | InputHandlerFlags.IslandOverlay);

    private RoadBuilder? _roadBuilder;
    private IslandGroupView _islandGroupView = null!;
    private IslandInput? _islandInput;
    private InputDisableRequestHandler? _inputDisableRequestHandler;

    public IslandPointerHandlerPriority Priority => IslandPointerHandlerPriority.RoadBuilder;

    /// <summary>
    /// Road mode disables island input itself, and the taps must still arrive here while it does.
    /// </summary>
    public bool AllowWhileBlocked => true;

    private bool IsActive => _roadBuilder?.IsActive == true;

    public void Initialize(RoadBuilder roadBuilder, IslandGroupView islandGroupView, InputDisableRequestHandler inputDisableRequestHandler)
    {
        (_roadBuilder, _islandGroupView, _inputDisableRequestHandler) = (roadBuilder, islandGroupView, inputDisableRequestHandler);
        _islandInput = islandGroupView.IslandInput;
        _islandInput.RegisterPointerHandler(this);
        roadBuilder.IsActiveChangedEvent += OnRoadModeChanged;
        // The event reports only later changes, so the current mode is applied now; if it is
        // already on, input is disabled at once.
        OnRoadModeChanged(roadBuilder.IsActive);
    }

    public bool HandlePointerClick(PointerEventData eventData)
    {
        if (_roadBuilder is not { IsActive: true } builder)
        {
            return false;
        }

        var worldPosition = eventData.CurrentRaycast.WorldPosition;
        // A tap that meets no island is reported as unhandled, even in road mode.
        if (_islandGroupView.WorldPositionToIslandView(worldPosition) is not { } islandView)
        {
            return false;
        }

        islandView.IslandRoadBuilderView.PlaceRoad(worldPosition, builder.SelectedRoadType);
        return true;
    }

    /// <summary>
    /// Down, up and drag are claimed wherever they land while road mode is on, though only a click
    /// edits anything.
    /// </summary>
    public bool HandlePointerDown(PointerEventData eventData) => IsActive;

    public bool HandlePointerUp(PointerEventData eventData) => IsActive;

    public bool HandleDrag(PointerEventData eventData) => IsActive;

    protected override void OnDestroy()
    {
        _roadBuilder?.IsActiveChangedEvent -= OnRoadModeChanged;
        _islandInput?.UnregisterPointerHandler(this);
        // Sent whatever the mode, so that a view destroyed in the middle of road mode does not
        // leave input disabled.
        _inputDisableRequestHandler?.RequestEnableInput(_inputDisableRequest);
    }

    private void OnRoadModeChanged(bool isActive)
    {
        if (isActive)
        {
            _inputDisableRequestHandler?.RequestDisableInput(_inputDisableRequest);
        }
        else
        {
            _inputDisableRequestHandler?.RequestEnableInput(_inputDisableRequest);
        }
    }
}
