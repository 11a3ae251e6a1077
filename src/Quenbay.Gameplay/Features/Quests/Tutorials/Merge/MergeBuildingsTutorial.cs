/*
 * Teaches merging on a cached list of matching buildings, which CanBegin fills and an island group
 * change or a removal may rebuild. Popup, focus and build preview events go through
 * DetermineIfRunning to DetermineState, which derives the step from what is on screen;
 * TextDismissed advances the steps that consist of reading. The tutorial stops when no mergeable
 * pair is left and finishes when an upgrade starts. Handlers on the island group, its builder and
 * the upgrade event are removed in Deinitialize.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Merge;

/// <summary>
/// DetermineState picks among these steps except IntroText02 to IntroText04 and MergeBuildings,
/// which are entered through TextDismissed.
/// </summary>
public enum MergeBuildingsTutorialState
{
    None = 0,
    OpenIsland = 1,
    IntroText01 = 2,
    IntroText02 = 3,
    IntroText03 = 4,
    IntroText04 = 5,
    OpenBuildingPopup = 6,
    MoveBuildingButton = 7,
    MoveBuilding = 8,
    HighlightStats = 9,
    MergeBuildings = 10,
}

/// <summary>
/// Explains merging once two buildings of one kind have reached their merge level, and leads the player to drag one onto the
/// other. It ends as soon as any upgrade starts, since a merge starts as one.
/// </summary>
public sealed class MergeBuildingsTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies)
    : StateTutorial<MergeBuildingsTutorialState>(storage, TutorialType.MergeBuildings, tutorialDependencies)
{
    public const int MinimumRequiredBuildings = 2;

    private BuildingBuilder? _buildingBuilder;
    /// <summary>
    /// The group whose removal event is subscribed to, remembered so that the handler comes off the
    /// old group after the current one has changed.
    /// </summary>
    private IslandGroup? _subscribedGroup;
    private List<Building>? _buildings;
    /// <summary>
    /// Set once the fourth intro text is dismissed, so that closing a popup or ending a preview
    /// later leads to OpenBuildingPopup and not back to the first text.
    /// </summary>
    private bool _hasShownIntroTexts;
    /// <summary>
    /// Records that the upgrade handler was added, because Begin can return before adding it.
    /// </summary>
    private bool _watchesUpgrades;

    /// <summary>The buildings of one kind to merge, in the island's order; none while the tutorial has not found them.</summary>
    public IReadOnlyList<Building>? Buildings => _buildings;

    public override bool CanQuit => false;

    /// <summary>
    /// Has a side effect: a successful search leaves its result in the cached list, which the steps
    /// then work on.
    /// </summary>
    public override bool CanBegin => base.CanBegin && TryFindBuildings();

    private bool IsRunning => ReferenceEquals(TutorialManager.ActiveTutorial, this);

    public override void Begin()
    {
        base.Begin();
        if (!IsRunning)
        {
            return;
        }

        // The event belongs to the Building type and not to one building, so it would keep calling
        // this tutorial until Deinitialize removes the handler.
        Building.AnyUpgradeStartedEvent += OnAnyUpgradeStarted;
        _watchesUpgrades = true;
        DetermineState();
    }

    public void TextDismissed()
    {
        switch (State)
        {
            case MergeBuildingsTutorialState.IntroText01:
                State = MergeBuildingsTutorialState.IntroText02;
                break;
            case MergeBuildingsTutorialState.IntroText02:
                State = MergeBuildingsTutorialState.IntroText03;
                break;
            case MergeBuildingsTutorialState.IntroText03:
                State = MergeBuildingsTutorialState.IntroText04;
                break;
            case MergeBuildingsTutorialState.IntroText04:
                _hasShownIntroTexts = true;
                State = MergeBuildingsTutorialState.OpenBuildingPopup;
                break;
            case MergeBuildingsTutorialState.HighlightStats:
                State = MergeBuildingsTutorialState.MergeBuildings;
                break;
        }
    }

    public override void OnIslandGroupChanged(IslandGroup? islandGroup)
    {
        // Old handlers and the cached list go first, so that a repeated call cannot subscribe
        // twice and the search below scans afresh instead of reusing buildings of the previous
        // group.
        UnsubscribeBuilder();
        UnsubscribeGroup();
        _buildings = null;
        base.OnIslandGroupChanged(islandGroup);
        if (!TryFindBuildings())
        {
            // Returns before subscribing to anything, since without a pair there is nothing to
            // follow.
            Stop();
            return;
        }

        if (islandGroup != null)
        {
            islandGroup.BuildingRemovedEvent += OnBuildingRemoved;
            _subscribedGroup = islandGroup;
            _buildingBuilder = islandGroup.BuildingBuilder;
            _buildingBuilder.StartBuildingEvent += OnStartBuilding;
            _buildingBuilder.PreviewMovedEvent += OnPreviewMoved;
        }
    }

    public override void OnPopupOpened(PopupRequest request) => DetermineIfRunning();

    public override void OnPopupClosed(PopupRequest request, bool instant) => DetermineIfRunning();

    public override void OnFocussedIslandChanged(BaseIsland? island) => DetermineIfRunning();

    public override void Deinitialize()
    {
        UnsubscribeBuilder();
        UnsubscribeGroup();
        if (_watchesUpgrades)
        {
            Building.AnyUpgradeStartedEvent -= OnAnyUpgradeStarted;
            _watchesUpgrades = false;
        }

        _buildings = null;
        // A later run shows the intro texts again.
        _hasShownIntroTexts = false;
        base.Deinitialize();
    }

    private bool TryFindBuildings()
    {
        // A list that is long enough is reused without checking its buildings again; setting the
        // list to null is what forces a new scan.
        if (_buildings is { Count: >= MinimumRequiredBuildings })
        {
            return true;
        }

        _buildings = GetBuildings();
        return _buildings is { Count: >= MinimumRequiredBuildings };
    }

    /// <summary>The first island's first kind of which at least two idle buildings stand at their merge level.</summary>
    private List<Building>? GetBuildings()
    {
        if (IslandsManager.CurrentIslandGroup is not { } group)
        {
            return null;
        }

        foreach (var island in group.Islands)
        {
            // Kinds are collected per island, so two matching buildings on different islands do
            // not form a pair.
            var kinds = new List<List<Building>>();
            foreach (var tile in island.Buildings)
            {
                if (tile is not Building { State: BuildingState.Normal, UpgradeState: UpgradeState.Idle, IsAtMergeLevel: true } building)
                {
                    continue;
                }

                // A list is created with its first building and so is never empty, which makes
                // index 0 valid. Buildings with keys A, B, A give the lists [A, A] and [B], and
                // the first is returned.
                var kind = kinds.Find(list => list[0].BaseKey == building.BaseKey);
                if (kind == null)
                {
                    kinds.Add([building]);
                }
                else
                {
                    kind.Add(building);
                }
            }

            if (kinds.Find(static kind => kind.Count >= MinimumRequiredBuildings) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void DetermineIfRunning()
    {
        // Events may arrive while another tutorial is active or before buildings are found;
        // neither may move the step.
        if (IsRunning && _buildings != null)
        {
            DetermineState();
        }
    }

    private void DetermineState()
    {
        // The first matching arm wins. Intro texts hold until dismissed, whatever else happens;
        // then come a missing island, an open building popup and a preview being dragged. With an
        // island focussed and neither popup nor preview, a new run starts at IntroText01, and a
        // run past the intro gets OpenBuildingPopup. A preview over a building it can merge with
        // gives HighlightStats, any other preview MoveBuilding.
        State = State switch
        {
            MergeBuildingsTutorialState.IntroText01 or MergeBuildingsTutorialState.IntroText02
                or MergeBuildingsTutorialState.IntroText03 or MergeBuildingsTutorialState.IntroText04 => State,
            _ when IslandsManager.FocussedIsland == null => MergeBuildingsTutorialState.OpenIsland,
            _ when PopupManager.IsPopupRequested<BuildingPopupRequest>() => MergeBuildingsTutorialState.MoveBuildingButton,
            _ when _buildingBuilder?.BuildingPreview is { } preview => preview.OverlappedMergableBuilding != null
                ? MergeBuildingsTutorialState.HighlightStats
                : MergeBuildingsTutorialState.MoveBuilding,
            _ => _hasShownIntroTexts ? MergeBuildingsTutorialState.OpenBuildingPopup : MergeBuildingsTutorialState.IntroText01,
        };
    }

    private void OnStartBuilding(Building? building, bool isNew, BuildingPreview preview, bool moveCamera) => DetermineIfRunning();

    private void OnPreviewMoved(IGridObject preview) => DetermineIfRunning();

    private void OnBuildingRemoved(Building building, IslandId islandId)
    {
        // Removing a building outside the list does not affect the lesson.
        if (_buildings == null || !_buildings.Remove(building))
        {
            return;
        }

        // Of three buildings, losing one leaves a usable pair and the list stays; of two, it
        // leaves one, so the list is dropped and another pair is searched for.
        if (_buildings.Count < MinimumRequiredBuildings)
        {
            _buildings = null;
        }

        if (!TryFindBuildings())
        {
            Stop();
            return;
        }

        // The step may be unchanged while the list is not, and the State setter stays silent on
        // equal values, so the change is announced explicitly.
        RaiseStateChanged();
    }

    private void OnAnyUpgradeStarted() => Finish();

    private void UnsubscribeBuilder()
    {
        if (_buildingBuilder != null)
        {
            _buildingBuilder.StartBuildingEvent -= OnStartBuilding;
            _buildingBuilder.PreviewMovedEvent -= OnPreviewMoved;
            _buildingBuilder = null;
        }
    }

    private void UnsubscribeGroup()
    {
        if (_subscribedGroup != null)
        {
            _subscribedGroup.BuildingRemovedEvent -= OnBuildingRemoved;
            _subscribedGroup = null;
        }
    }
}
