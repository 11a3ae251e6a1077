using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Islands;

/// <summary>Marks an island on the world map with its emblem and, while it is locked, with the level that opens it.</summary>
public sealed class IslandLockView : Component
{
    private Island? _island;
    private IslandGroupCameraOperatorView? _cameraOperatorView;
    private GameOriginOverlay _gameOriginOverlay = null!;
    private LevelLockedOverlay? _levelLockedOverlay;

    /// <summary>The padlock with the level that opens the island, while the world map shows it.</summary>
    public LevelLockedOverlay? ShownLevel => _levelLockedOverlay is { IsVisible: true } overlay ? overlay : null;

    public void Initialize(IslandView islandView, IslandGroupCameraOperatorView cameraOperatorView, OverlayManager overlayManager)
    {
        _island = (Island)islandView.Island;
        _cameraOperatorView = cameraOperatorView;
        _gameOriginOverlay = CreateHidden<GameOriginOverlay>(overlayManager, OverlayType.GameOriginIcon);
        _gameOriginOverlay.Initialize(_island.IslandSetup.GameOrigin);
        if (!_island.Unlocked)
        {
            _levelLockedOverlay = CreateHidden<LevelLockedOverlay>(overlayManager, OverlayType.LevelLockedIcon);
            _levelLockedOverlay.Initialize(_island.UnlockLevel);
            _island.UnlockedEvent += UpdateOverlays;
        }

        UpdateOverlays();
        cameraOperatorView.ZoomChangedEvent += OnZoomChanged;
    }

    // The overlays go with the object that they are linked to.
    protected override void OnDestroy()
    {
        _island?.UnlockedEvent -= UpdateOverlays;
        _cameraOperatorView?.ZoomChangedEvent -= OnZoomChanged;
    }

    private T CreateHidden<T>(OverlayManager overlayManager, OverlayType type)
        where T : Overlay
    {
        var overlay = overlayManager.CreateOverlay<T>(Owner, OverlayAssetCollection.GetAsset(type)!);
        overlay.HideInstant();
        return overlay;
    }

    private void OnZoomChanged(float zoom) => UpdateOverlays();

    private void UpdateOverlays()
    {
        var isOnWorldMap = _cameraOperatorView is { IsOnWorldMap: true };
        _gameOriginOverlay.Toggle(isOnWorldMap);
        _levelLockedOverlay?.Toggle(isOnWorldMap && _island is { Unlocked: false });
    }
}
