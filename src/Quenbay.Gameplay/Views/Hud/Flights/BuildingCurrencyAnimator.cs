/*
 * Listens to the builder of the island group on screen and, when a placement is cancelled, starts
 * a flight of the building to the button for its source. Initialize must come first, as it
 * supplies the spawner and hooks the group changes. OnIslandGroupChanged then moves the cancel
 * subscription from builder to builder. The landing places come from this class's own finders, not
 * from the spawner's, while the spawner plays the flight.
 */
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Placement;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>Flies a building whose placement was cancelled back to the button it came from.</summary>
public sealed class BuildingCurrencyAnimator : SingletonBehaviour<BuildingCurrencyAnimator>
{
    public const float MaxBuildingWidth = 200;

    /// <summary>
    /// Asked in the order of registration, and the first one to return a target wins.
    /// </summary>
    private readonly List<IBuildingCurrencyAnimatorTargetFinder> _buildingCurrencyAnimatorTargetFinders = [];
    private CurrencyAnimationSpawner _currencyAnimationSpawner = null!;
    private IslandsManagerView? _islandsManagerView;
    private BuildingBuilderView? _buildingBuilderView;

    public void Initialize(CurrencyAnimationSpawner spawner, IslandsManagerView islandsManagerView)
    {
        (_currencyAnimationSpawner, _islandsManagerView) = (spawner, islandsManagerView);
        islandsManagerView.IslandGroupChangedEvent += OnIslandGroupChanged;
        // The change event reports only later switches, so the group already on screen is attached
        // by hand.
        OnIslandGroupChanged(islandsManagerView.CurrentIslandGroupView);
    }

    public void RegisterBuilderCurrencyAnimationTargetFinder(IBuildingCurrencyAnimatorTargetFinder finder) =>
        _buildingCurrencyAnimatorTargetFinders.Add(finder);

    public CurrencyAnimationTarget? FindAnimationTarget(BuildingSource source)
    {
        foreach (var finder in _buildingCurrencyAnimatorTargetFinders)
        {
            if (finder.FindCurrencyAnimationTarget(source) is { } target)
            {
                return target;
            }
        }

        Log.Warning($"No CurrencyAnimationTarget found for BuildingSource '{source}'");
        return null;
    }

    /// <summary>A cancelled move stays where it is; anything else goes back to the collection or the warehouse.</summary>
    public void OnBuildingCancelled(BuildingPreview? preview)
    {
        if (preview is null || preview.BuildingSource == BuildingSource.Moving)
        {
            return;
        }

        // Moving has returned above, so every source other than Collection is shown as a stored
        // building.
        var type = preview.BuildingSource == BuildingSource.Collection ? CurrencyType.RewardedBuilding : CurrencyType.StoredBuilding;
        if (FindAnimationTarget(preview.BuildingSource) is not { } target)
        {
            return;
        }

        // The amount is 0 because the flight is only for show and must add nothing on arrival. The
        // preview serves as the earn source: the icon starts at the place registered for it, or at
        // the spawner's own position if there is none. The result is null when the currency type
        // has no template.
        _currencyAnimationSpawner.PlayAnimation(new Currency(type.ToCurrencyString(), 0), target, preview)
            ?.ShowBuilding(preview.BuildingProperties, MaterialType.UIClip, MaxBuildingWidth);
    }

    protected override void OnDestroy()
    {
        _islandsManagerView?.IslandGroupChangedEvent -= OnIslandGroupChanged;
        // Passing null detaches from the current builder without attaching to another.
        OnIslandGroupChanged(null);
        base.OnDestroy();
    }

    // Follows the builder of the island group on screen.
    private void OnIslandGroupChanged(IslandGroupView? islandGroupView)
    {
        // This works on the old builder, so it has to precede the reassignment; otherwise that
        // builder would keep calling in after its group has left the screen.
        _buildingBuilderView?.BuildingCancelledEvent -= OnBuildingCancelled;
        _buildingBuilderView = islandGroupView?.BuildingBuilderView;
        _buildingBuilderView?.BuildingCancelledEvent += OnBuildingCancelled;
    }
}
