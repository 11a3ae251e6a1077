using Quenbay.Engine.Input;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.Views.World.Input;

/// <summary>Zooms in to its island when that is clicked on the world map.</summary>
public sealed class IslandZoomClickHandler : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private IslandView _islandView = null!;
    private IslandGroupCameraOperatorView? _cameraOperatorView;
    private TutorialInputChecker? _tutorialInputChecker;

    public void Initialize(IslandView islandView, IslandGroupCameraOperatorView cameraOperatorView, TutorialInputChecker tutorialInputChecker)
    {
        _islandView = islandView;
        _tutorialInputChecker = tutorialInputChecker;
        _cameraOperatorView = cameraOperatorView;
        OnZoomChanged(cameraOperatorView.Zoom);
        cameraOperatorView.ZoomChangedEvent += OnZoomChanged;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // While a tutorial runs, only the island it wants opened (or any, for a tutorial tied to none) zooms in.
        if (_tutorialInputChecker?.IsInteractionAllowed<Tutorial>(IsWantedIsland) ?? true)
        {
            _cameraOperatorView?.TryZoomToIsland(_islandView);
        }
    }

    // Presses stop here, so that nothing on the island hears of them from the map.
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    protected override void OnDestroy() => _cameraOperatorView?.ZoomChangedEvent -= OnZoomChanged;

    private bool IsWantedIsland(Tutorial tutorial) => tutorial is not IIslandTutorial islandTutorial || islandTutorial.IslandId == _islandView.Island.IslandId;

    private void OnZoomChanged(float zoom) => Enabled = _cameraOperatorView!.IsOnWorldMap;
}
