/*
 * Shows the sign of an expansion block and keeps two things on it up to date: the animation frames
 * and the progress bar. Build makes the picture, animation and icon manager, and has to run before
 * Initialize, which uses them. Initialize subscribes to the sale event query and to the block,
 * then brings both parts up to date once by hand. After that, event changes and finished artwork
 * downloads lead to ShowSaleOrRegularSprites, while block events lead to ToggleProgressBar.
 * OnDestroy takes the subscriptions off again.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Renderers;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Specials;

/// <summary>The sign on a block that is for sale, with the countdown while it is being cleared.</summary>
public sealed class ExpansionSignView : GridTileView
{
    private GridTileIconManager _icons = null!;
    private AnimatedSprite _animatedSprite = null!;
    private ExpansionBlock? _block;
    private IEventQuery<ExpansionSaleEvent>? _eventQuery;
    private RequestableAsset? _saleArtwork;
    private ProgressOverlay? _progressOverlay;

    /// <summary>
    /// With false here the base class neither hides the picture nor subscribes to the grid's hidden
    /// state, so the sign stays in view while other tiles give way to their footprints.
    /// </summary>
    protected override bool CanHide => false;

    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        base.Initialize(gridObject, dependencies, islandView);
        _eventQuery = dependencies.EventQuerier.GetActiveEventQuery<ExpansionSaleEvent>();
        _eventQuery.ActiveEventChangedEvent += UpdateEventState;
        // A sale may already be running, and the subscription reports only later changes. This has
        // to follow base.Initialize, which sets the GridTile whose surface is looked up; the
        // argument itself is not read.
        UpdateEventState(null);

        _block = ((ExpansionSign)gridObject).ExpansionBlock;
        _block?.StartUnlockingEvent += OnStartUnlocking;
        _block?.UnlockedEvent += ToggleProgressBar;
        // Catches a block whose clearing had begun before this view existed.
        ToggleProgressBar(_block);
    }

    internal override void Build(GridTileProperties properties)
    {
        // The properties do not say where the sign will stand, so land frames serve until
        // Initialize can ask the grid for the surface.
        var frames = RegularSprites(SurfaceType.Grass);
        BuildPicture(new TileArt(frames[0], null, []));
        _animatedSprite = Owner.Add(new AnimatedSprite(Picture.SpriteRenderer, frames) { FPS = TileArt.FramesPerSecond });
        _icons = Owner.Add(new GridTileIconManager(Picture.SpriteRenderer));
    }

    protected override void OnUpdateVisibility(bool isVisible)
    {
        base.OnUpdateVisibility(isVisible);
        _animatedSprite.Enabled = isVisible;
    }

    protected override void OnDestroy()
    {
        _eventQuery?.ActiveEventChangedEvent -= UpdateEventState;
        // Passing null detaches the download handler and forgets the artwork.
        FollowSaleArtwork(null);
        _block?.StartUnlockingEvent -= OnStartUnlocking;
        _block?.UnlockedEvent -= ToggleProgressBar;
        base.OnDestroy();
    }

    private static Sprite[] RegularSprites(SurfaceType surface) =>
        SpriteLibrary.Frames(surface == SurfaceType.Water ? "expansion/sign_water" : "expansion/sign_land");

    private void UpdateEventState(EventBase? previous = null)
    {
        FollowSaleArtwork(_eventQuery?.ActiveEvent?.EventAsset);
        ShowSaleOrRegularSprites();
    }

    // A sale may begin before its artwork has arrived; the sign changes to it when it does.
    private void FollowSaleArtwork(RequestableAsset? artwork)
    {
        // At most one artwork is followed at a time: the handler leaves the old one before it
        // joins the new, so a late download of an earlier sale no longer redraws the sign.
        if (artwork != _saleArtwork)
        {
            _saleArtwork?.AssetDownloadedEvent -= OnSaleArtworkDownloaded;
            _saleArtwork = artwork;
            _saleArtwork?.AssetDownloadedEvent += OnSaleArtworkDownloaded;
        }
    }

    private void OnSaleArtworkDownloaded(RequestableAsset artwork) => ShowSaleOrRegularSprites();

    private void ShowSaleOrRegularSprites()
    {
        // Sale frames need both an active event and a successful lookup for this surface. On
        // water, a sale whose lookup fails therefore gives the regular water frames, and the same
        // call after the download tries again.
        var surface = IsometricGridView.IsometricGrid.GetSurfaceType(GridTile.Area.Index);
        _animatedSprite.ReplaceSprites(
            _eventQuery?.ActiveEvent is { } sale && sale.TryGetSignAnimationSprites(surface, out var frames) ? frames : RegularSprites(surface));
    }

    private void OnStartUnlocking(ExpansionBlock block, Currency price) => ToggleProgressBar(block);

    /// <summary>
    /// A missing or unlocked block yields a null process. The overlay field goes by reference, so
    /// the icon manager can replace it between calls.
    /// </summary>
    private void ToggleProgressBar(ExpansionBlock? block) => _icons.ToggleProgressBar(
        ref _progressOverlay,
        block is { IsUnlocked: false } ? block.UnlockUpspeedableProcess : null,
        Dependencies.VIPGameManager,
        UISpriteAssetCollection.GetAsset(UISpriteType.ExpansionIcon));
}
