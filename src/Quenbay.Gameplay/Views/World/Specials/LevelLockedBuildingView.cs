/*
 * Gives buildings with an expansion lock and a level lock their grey or coloured look, their lock
 * icons and their moving parts. Build has to come before Initialize, since the first refresh needs
 * the icon manager and the collider. All refreshes pass through UpdateStateBasedVisuals, which
 * runs on lock changes and whenever the tiles are hidden or shown; subclasses extend it and supply
 * IsWorking and RestingOptions.
 */
using Quenbay.Engine.Input;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Specials;

/// <summary>A building that came with the island. It is grey, with a pin that says what it waits for, until it is unlocked.</summary>
public abstract class LevelLockedBuildingView : GridTileView
{
    private IReadOnlyList<StateBasedChildSpriteRendererSettings> _movingParts = [];
    private ILevelLockedBuilding _levelLockedBuilding = null!;
    private Collider _collider = null!;
    /// <summary>
    /// Null until the first refresh, so that the first comparison differs and reports the view as
    /// changed, whether it is grey or not.
    /// </summary>
    private bool? _isShownInColour;

    protected override Color UnderlayColor => new(0.45f, 0.48f, 0.56f, 0.7f);

    protected GridTileIconManager Icons { get; private set; } = null!;

    protected bool IsUnlocked => _levelLockedBuilding is { IsExpansionUnlocked: true, IsLevelUnlocked: true };

    protected virtual bool IsInColour => IsUnlocked;

    /// <summary>Whether the moving parts move.</summary>
    protected abstract bool IsWorking { get; }

    /// <summary>How the moving parts look while they do not move.</summary>
    protected abstract ChildSpriteRendererOptions RestingOptions { get; }

    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        // Has to precede base.Initialize, which calls OnHiddenChanged and through it the first
        // refresh.
        _levelLockedBuilding = (ILevelLockedBuilding)gridObject;
        base.Initialize(gridObject, dependencies, islandView);
        _levelLockedBuilding.LevelLockedStateChangedEvent += UpdateStateBasedVisuals;
    }

    internal override void Build(GridTileProperties properties)
    {
        _collider = BuildPicture(BuildingsAssetCollection.GetArt(properties));
        Icons = Owner.Add(new GridTileIconManager(Picture.SpriteRenderer));
        // RestingOptions is asked for before the model is known, so an override must not depend on
        // it.
        _movingParts = Picture.ChildSpriteRenderers.Select(part => new StateBasedChildSpriteRendererSettings(part, default, RestingOptions));
    }

    protected virtual void UpdateStateBasedVisuals()
    {
        var building = _levelLockedBuilding;
        // The expansion lock goes first: while it holds, only its balloon shows, whatever the
        // level. With the expansion unlocked and the level not, the level pin shows instead; with
        // both unlocked, neither does.
        Icons.ToggleIcon<ButtonGridTileIcon>(GridTileIconType.ExpansionBalloon, !building.IsExpansionUnlocked)?.Initialize(OnPressed);
        Icons.ToggleIcon<UnlockAtLevelOverlay>(GridTileIconType.UnlockAtLevelBalloon, building is { IsExpansionUnlocked: true, IsLevelUnlocked: false })
            ?.Initialize(building.UnlockLevel, OnPressed);
        UpdateRendererMaterial();
        // Hidden parts are skipped. They catch up when the tiles return, because OnHiddenChanged
        // refreshes again after IsHidden has changed.
        foreach (var part in IsHidden ? [] : _movingParts)
        {
            part.UpdateState(IsWorking);
        }
    }

    protected override void OnHiddenChanged(bool hidden)
    {
        base.OnHiddenChanged(hidden);
        // A hidden picture must not go on catching presses.
        _collider.Enabled = !hidden;
        UpdateStateBasedVisuals();
    }

    protected override void OnDestroy()
    {
        _levelLockedBuilding?.LevelLockedStateChangedEvent -= UpdateStateBasedVisuals;
        base.OnDestroy();
    }

    // The far view of the island is a photograph, which is taken again when a building comes into colour or goes grey.
    private void UpdateRendererMaterial()
    {
        Picture.SetMaterial((IsInColour ? DefaultMaterialType : MaterialType.SpriteGreyScale).ToMaterial());
        // Refreshes are frequent, so the grid is told only when the colour really flips.
        if (_isShownInColour != IsInColour)
        {
            _isShownInColour = IsInColour;
            IsometricGridView.OnViewChanged(this);
        }
    }
}
