/*
 * Draws a placed building and keeps it in step with its Building model. Build makes the picture
 * and the helpers that hang on it, and Initialize, which relies on those, subscribes to the model
 * and then applies the current dyes and state. From then on the model's events drive the view: a
 * state change swaps the construction yard in or out, then refreshes icons and ambient particles.
 * The building builder's start and stop events lay a temporary greyscale, glow or merge icon over
 * that. OnDestroy takes back the subscriptions, including those to static events.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.Particles;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.World.Construction;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Plings;
using Quenbay.Gameplay.Views.World.Renderers;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Buildings;

/// <summary>A placed building: its picture and dyes, its construction yard, and how it looks while another building is being placed.</summary>
public abstract partial class BuildingView : GridTileView
{
    private const float ParticleMinWaitTime = 20;
    private const float ParticleMaxWaitTime = 30;

    private static readonly Vector3 BounceScale = new(1.1f, 1.1f, 1);

    /// <summary>
    /// ShowPaintPlings adds to this list and OnPlingFinished takes out of it, so it holds paint
    /// plings only, not currency or head-count ones.
    /// </summary>
    private readonly List<Pling> _activeBuildingPlings = [];
    private readonly CurrencyAnimationSource _currencyAnimationSource = new(CurrencyAnimPositionType.WorldPosition);
    private GlowHighlight _glowHighlight = null!;
    private TransformScaleTweenerTrack _scaleTweenerTrack = null!;
    private Tweener _scaleTweener = null!;
    /// <summary>
    /// Not null only while a yard stands in for the picture, so it doubles as the flag that
    /// OnHiddenChanged and ToggleConstructionYard test.
    /// </summary>
    private ConstructionYardAnimationView? _constructionYardAnimationView;
    /// <summary>
    /// Kept so that the handler can be taken off the old dyes when others are set or the view is
    /// destroyed.
    /// </summary>
    private BuildingDyeData? _dyeData;

    public event Action<Pling>? PlingFinishedAnimatingEvent;

    public Building Building => (Building)GridTile;

    public Collider Collider { get; private set; } = null!;

    /// <summary>The paint plings that are still in the air.</summary>
    public int ActiveBuildingPlingsCount => _activeBuildingPlings.Count;

    public override MaterialType DefaultMaterialType => MaterialType.SpriteTransparentColorable;

    protected override Color UnderlayColor => new(1, 1, 1, 0.35f);

    protected override bool HasLongPress => true;

    protected virtual ParticleSettings AmbientEffect => TileEffects.Twinkles;

    protected GridTileIconManager Icons { get; private set; } = null!;

    protected PlingManager Plings { get; private set; } = null!;

    protected BuildingParticles BuildingParticles { get; private set; } = null!;

    /// <summary>
    /// Build must have run before this, since MirrorBounce needs the tweener track and the
    /// subscriptions need Plings.
    /// </summary>
    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        base.Initialize(gridObject, dependencies, islandView);
        MirrorBounce();
        _currencyAnimationSource.Initialize(Building);
        dependencies.BuildingBuilder.StartBuildingEvent += OnStartBuilding;
        dependencies.BuildingBuilder.StopBuildingEvent += OnStopBuilding;
        dependencies.GameState.BalanceChangedEvent += OnBalanceChanged;
        Building.StateChangedEvent += OnStateChanged;
        Building.UpgradeStateChangedEvent += OnUpgradeStateChanged;
        Building.HasRoadChangedEvent += OnHasRoadChanged;
        Building.ConstructionFinishedEvent += OnConstructionFinished;
        Building.ConstructionRewardEarnedEvent += OnConstructionRewardEarned;
        Building.UpgradeFinishedEvent += OnUpgradeFinished;
        Building.UpgradeRewardEarnedEvent += OnUpgradeRewardEarned;
        ToggleLevelIconEvent += OnLevelIconsToggled;
        ToggleUpgradeSignEvent += RefreshUpgradeSign;
        Plings.PlingFinishedAnimatingEvent += OnPlingFinished;
        // The events report later changes only, so the present dyes and state are applied by hand.
        // OnStateChanged is virtual and runs a subclass's override here, before that subclass's
        // own Initialize has gone on past its base call.
        SetDyeData(Building.DyeData);
        OnStateChanged(Building.State);
    }

    /// <summary>Shows these dyes, and follows them, until other ones are set.</summary>
    public void SetDyeData(BuildingDyeData dyeData)
    {
        // Leaving the old dyes first keeps them from repainting a building that no longer wears
        // them, and setting the same dyes twice still leaves one subscription. There is nothing to
        // leave on the first call.
        _dyeData?.DyePropertiesChangedEvent -= OnDyeChanged;
        _dyeData = dyeData;
        dyeData.DyePropertiesChangedEvent += OnDyeChanged;
        // The channel is a formality: OnDyeChanged ignores it and writes the whole set of dyes.
        OnDyeChanged(DyeChannel.One);
    }

    public void ShowPaintPlings(IReadOnlyList<DyeProperties> dyes) =>
        _activeBuildingPlings.AddRange(Plings.ShowPaintPlings(PlingParent, dyes, consume: true));

    public void SetShowGreyscale(bool show) => Picture.SetMaterial((show ? MaterialType.SpriteGreyScale : DefaultMaterialType).ToMaterial());

    public void SetShowGlowHighlight(bool show)
    {
        // The builder can veto the glow, and a vetoed request hides a glow that is already there
        // rather than leaving it.
        if (show && Dependencies.BuildingBuilder.ShowGlowHighlight)
        {
            _glowHighlight.Show();
        }
        else
        {
            _glowHighlight.Hide();
        }
    }

    public override void OnPressUp()
    {
        base.OnPressUp();
        Icons.RemoveIcon(GridTileIconType.CustomizationBalloon);
    }

    /// <summary>
    /// The picture comes first because the icons, plings and glow are all built on its
    /// SpriteRenderer. Subclasses call this before adding parts of their own that need Icons or
    /// BuildingParticles.
    /// </summary>
    internal override void Build(GridTileProperties properties)
    {
        Collider = BuildPicture(BuildingsAssetCollection.GetArt(properties));
        Icons = Owner.Add(new GridTileIconManager(Picture.SpriteRenderer));
        Plings = Owner.Add(new SpriteRendererPlingManager(Picture.SpriteRenderer));
        BuildingParticles = BuildingParticles.Create(Transform, AmbientEffect, properties.Size);
        BuildingParticles.Owner.Add(_currencyAnimationSource);
        _glowHighlight = Owner.Add(new GlowHighlight(Picture.SpriteRenderer) { Enabled = false });
        // The curve starts and ends at 0, the resting scale, so a finished bounce leaves no trace.
        // Its peak of 1 is the full 1.1, and -0.25 is a slight squeeze to 1 - 0.25 * 0.1 = 0.975
        // before it settles.
        _scaleTweenerTrack = new TransformScaleTweenerTrack(Picture.Transform, Vector3.One, BounceScale)
        {
            Duration = 0.4f,
            Curve = Curve.Through((0, 0), (0.3f, 1), (0.7f, -0.25f), (1, 0)),
        };
        _scaleTweener = Owner.Add(new Tweener(_scaleTweenerTrack));
    }

    protected void Bounce() => _scaleTweener.PlayFromStart();

    protected virtual void OnStateChanged(BuildingState state)
    {
        // The yard goes first because it decides whether the picture shows at all. It acts only
        // when construction starts or ends, so the particles still need their own refresh for the
        // other state changes.
        ToggleConstructionYard();
        UpdateIcons();
        UpdateParticles();
    }

    protected virtual void OnUpgradeStateChanged(UpgradeState state, UpgradeState previousState) => UpdateIcons();

    protected virtual void OnHasRoadChanged(bool hasRoad)
    {
        UpdateIcons();
        UpdateParticles();
    }

    protected override void OnSortingOrderChanged(int sortingOrder)
    {
        base.OnSortingOrderChanged(sortingOrder);
        // Sign and particles are drawn in front of the building, while the yard takes the
        // building's own place. For an order of 10 the yard gets 10 and the particles 11; the sign
        // is handed 11 and adds one more for its canvas.
        _upgradeSign?.UpdateSortingOrder(sortingOrder + 1);
        _constructionYardAnimationView?.SetSortingOrder(sortingOrder);
        BuildingParticles.SetSortingOrder(sortingOrder + 1);
        RefreshUpgradeSign();
    }

    protected override void OnFlipped(IGridObject gridObject)
    {
        base.OnFlipped(gridObject);
        // The track gets its mirrored scales before the tweener is reset, so that the reset works
        // with the new direction and not the old one.
        MirrorBounce();
        _scaleTweener.StopAndReset();
        _constructionYardAnimationView?.SetMirrored(Building.IsFlipped);
        RefreshUpgradeSign();
        IsometricGridView.OnViewChanged(this);
    }

    protected override void OnUpdateVisibility(bool isVisible)
    {
        base.OnUpdateVisibility(isVisible);
        _scaleTweener.Enabled = isVisible;
    }

    protected override void OnHiddenChanged(bool hidden)
    {
        base.OnHiddenChanged(hidden);

        // The yard has its own copy of the picture, which it shows when the time comes.
        var isAway = hidden || _constructionYardAnimationView is not null;
        // Picture and collider go together, so a building under construction cannot be pressed
        // through its invisible picture.
        Picture.SetHidden(isAway);
        Collider.Enabled = !isAway;
        // The yard is told the plain hidden flag and not isAway, which is true whenever a yard
        // exists and would hide the yard as well.
        _constructionYardAnimationView?.OnHiddenChanged(hidden);
        RefreshUpgradeSign();
        UpdateParticles();
    }

    protected override void OnDestroy()
    {
        // Without a grid tile the view was never initialized: Building would be null and there is
        // nothing to take off it. The lines after this block need no such guard, as removing a
        // handler that was never added does nothing.
        if (GridTile is not null)
        {
            Dependencies.BuildingBuilder.StartBuildingEvent -= OnStartBuilding;
            Dependencies.BuildingBuilder.StopBuildingEvent -= OnStopBuilding;
            Dependencies.GameState.BalanceChangedEvent -= OnBalanceChanged;
            Building.StateChangedEvent -= OnStateChanged;
            Building.UpgradeStateChangedEvent -= OnUpgradeStateChanged;
            Building.HasRoadChangedEvent -= OnHasRoadChanged;
            Building.ConstructionFinishedEvent -= OnConstructionFinished;
            Building.ConstructionRewardEarnedEvent -= OnConstructionRewardEarned;
            Building.UpgradeFinishedEvent -= OnUpgradeFinished;
            Building.UpgradeRewardEarnedEvent -= OnUpgradeRewardEarned;
        }

        // These events outlive the view, and a handler left on them would keep the destroyed view
        // reachable and still called.
        ToggleLevelIconEvent -= OnLevelIconsToggled;
        ToggleUpgradeSignEvent -= RefreshUpgradeSign;
        _dyeData?.DyePropertiesChangedEvent -= OnDyeChanged;
        base.OnDestroy();
    }

    private void ToggleConstructionYard()
    {
        var isConstructing = Building.State == BuildingState.Constructing;
        // True only when the yard and the state disagree. Constructing without a yard makes one,
        // any other state with a yard destroys it, and a repeated state changes nothing, so a
        // running yard is not restarted.
        if (isConstructing != _constructionYardAnimationView is not null)
        {
            _constructionYardAnimationView?.Owner.DestroyNow();
            _constructionYardAnimationView = isConstructing ? ConstructionYardAnimationView.Create(this) : null;
            // Hiding has not changed, but whether a yard exists has, and this works out anew if
            // the picture and collider should be there.
            OnHiddenChanged(IsHidden);
            IsometricGridView.OnViewChanged(this);
        }
    }

    // The bounce sets the whole scale, so it must keep the mirroring of a building that was loaded mirrored as well as of one
    // turned since.
    private void MirrorBounce()
    {
        // A flipped building rests at (-1, 1, 1) and bounces to (-1.1, 1.1, 1). With unmirrored
        // ends the bounce would turn the picture back round.
        var mirror = new Vector3(Building.IsFlipped ? -1 : 1, 1, 1);
        _scaleTweenerTrack.SetFromAndToScale(mirror, BounceScale * mirror);
    }

    private void UpdateParticles()
    {
        // Ambient particles mark a working building: one that is hidden, in any state but Normal
        // or without a road has them stopped.
        if (!IsHidden && Building is { State: BuildingState.Normal, HasRoad: true })
        {
            BuildingParticles.Play(ParticleMinWaitTime, ParticleMaxWaitTime);
        }
        else
        {
            BuildingParticles.Stop();
        }
    }

    // The far view of the island is a photograph, which is taken again after each change of a building's looks.
    private void OnDyeChanged(DyeChannel channel)
    {
        Picture.GetMaterialPropertyBlock().SetDyes(Building.BuildingProperties, _dyeData);
        IsometricGridView.OnViewChanged(this);
    }

    private void OnConstructionFinished()
    {
        AudioManager.PlayClip(Clip.ConstructionFinished);
        Bounce();
    }

    private void OnUpgradeFinished()
    {
        AudioManager.PlayClip(Clip.UpgradeBuilding);
        Bounce();
    }

    private void OnConstructionRewardEarned(Currency reward, decimal xpMultiplier) =>
        Plings.ShowCurrencyPlings(PlingParent, reward, xpMultiplier, profitMultiplier: 1, Clip.CollectXP);

    // The reward holds the listed experience and the player earned it multiplied: the pling shows what was earned, split into
    // the listed part and what the multiplier added, as it does for a construction.
    private void OnUpgradeRewardEarned(Reward reward, decimal xpMultiplier) => Plings.ShowCurrencyPlings(
        PlingParent, reward.Currencies.Multiply(GameState.XPCurrency, xpMultiplier), xpMultiplier, profitMultiplier: 1, Clip.CollectXP);

    private void OnPlingFinished(Pling pling)
    {
        // The pling leaves the list before the event is raised, so a listener that reads
        // ActiveBuildingPlingsCount after the last paint pling sees 0. For other plings the
        // removal finds nothing, but the event is still passed on.
        _activeBuildingPlings.Remove(pling);
        PlingFinishedAnimatingEvent?.Invoke(pling);
    }

    private void OnStartBuilding(Building? originalBuilding, bool disableCameraInput, BuildingPreview preview, bool moveCameraToTarget)
    {
        // There are three cases. A building that cannot merge with the preview may turn grey, one
        // that can gets the merge icon and glow, and the original building itself, if it is among
        // the mergeable ones, is left as it is.
        if (!preview.MergableBuildings.Contains(Building))
        {
            SetShowGreyscale(Dependencies.BuildingBuilder.ShowGreyscale);
        }
        else if (Building != originalBuilding)
        {
            ShowMergeIcon(true);
            SetShowGlowHighlight(true);
        }
    }

    private void OnStopBuilding(BuildingPreview? preview)
    {
        // Everything is undone whichever case applied at the start, so the view need not remember
        // it.
        SetShowGreyscale(false);
        SetShowGlowHighlight(false);
        HideMergeIcon();
    }
}
