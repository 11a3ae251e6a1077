using Quenbay.Engine.Input;
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.Views.World.Input;

/// <summary>Zooms in to its island when that is clicked on the world map.</summary>
public sealed class IslandZoomClickHandler : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private IslandView _islandView = null!;
    private IslandGroupCameraOperatorView? _cameraOperatorView;

    // TODO(TutorialInputChecker): take it in Initialize (from IslandViewDependencies, through IslandGroupView and IslandView) and zoom only
    // when IsInteractionAllowed(tutorial => tutorial is no island tutorial, or is about _islandView.Island.IslandId).
    public void Initialize(IslandView islandView, IslandGroupCameraOperatorView cameraOperatorView)
    {
        _islandView = islandView;
        _cameraOperatorView = cameraOperatorView;
        OnZoomChanged(cameraOperatorView.Zoom);
        cameraOperatorView.ZoomChangedEvent += OnZoomChanged;
    }

    public void OnPointerClick(PointerEventData eventData) => _cameraOperatorView?.TryZoomToIsland(_islandView);

    // Presses stop here, so that nothing on the island hears of them from the map.
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    protected override void OnDestroy() => _cameraOperatorView?.ZoomChangedEvent -= OnZoomChanged;

    private void OnZoomChanged(float zoom) => Enabled = _cameraOperatorView!.IsOnWorldMap;
}
