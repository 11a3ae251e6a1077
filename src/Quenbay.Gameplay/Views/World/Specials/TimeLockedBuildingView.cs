/*
 * Adds a second lock, with its own states, on top of the level lock. State combines the two, and
 * the overridden UpdateStateBasedVisuals turns it into an activate button, a progress bar or an
 * opening banner. Either lock's change event leads to that same method.
 */
using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Specials;

/// <summary>A level-locked building that then has to be paid for, waited for and opened.</summary>
public abstract class TimeLockedBuildingView : LevelLockedBuildingView
{
    private ITimeLockedBuilding _timeLockedBuilding = null!;
    private ProgressOverlay? _progressOverlay;

    protected override bool IsInColour => State == TimeLockedBuildingState.Normal;

    protected override bool IsWorking => IsInColour;

    protected override ChildSpriteRendererOptions RestingOptions => new(Paused: true);

    /// <summary>
    /// Null while the level lock holds, so each comparison with a state fails: the building stays
    /// grey and shows none of the icons of this class beside the lock pins.
    /// </summary>
    private TimeLockedBuildingState? State => IsUnlocked ? _timeLockedBuilding.TimeLockedState : null;

    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        // Set before base.Initialize, whose first refresh may already read State.
        _timeLockedBuilding = (ITimeLockedBuilding)gridObject;
        base.Initialize(gridObject, dependencies, islandView);
        _timeLockedBuilding.TimeLockedStateChangedEvent += UpdateStateBasedVisuals;
    }

    protected override void UpdateStateBasedVisuals()
    {
        base.UpdateStateBasedVisuals();
        // Locked gives only the button, Unlocking only the bar, WaitingForUnlockFinish only the
        // banner, and Normal none of them. The process is null outside Unlocking, which also
        // clears a bar left from before.
        var process = State == TimeLockedBuildingState.Unlocking ? _timeLockedBuilding.UnlockProcess : null;
        Icons.ToggleIcon<ButtonGridTileIcon>(GridTileIconType.Activate, State == TimeLockedBuildingState.Locked)?.Initialize(OnPressed);
        Icons.ToggleProgressBar(ref _progressOverlay, process, Dependencies.VIPGameManager);
        Icons.ToggleIcon<OpeningBannerGridTileIcon>(GridTileIconType.OpeningBannerStarBalloons, State == TimeLockedBuildingState.WaitingForUnlockFinish)
            ?.Initialize(OnPressed);
    }

    protected override void OnDestroy()
    {
        _timeLockedBuilding?.TimeLockedStateChangedEvent -= UpdateStateBasedVisuals;
        base.OnDestroy();
    }
}
