/*
 * Mirrors the previews of one island's road builder as views on the grid. Turning road mode on
 * subscribes to the builder's preview events; turning it off unsubscribes and clears the views.
 * PlaceRoad only passes a cell to the builder, and the picture comes back through those events: a
 * shown preview makes or reuses the view of its cell, and a removed one destroys it.
 */
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Roads;

/// <summary>Draws the road edits of one island while road mode is on: blue for what will be laid, red for what will go.</summary>
public sealed class IslandRoadBuilderView : Component
{
    public static readonly Color PreviewColor = Color.Hex(0x80C4FF);
    public static readonly Color RemoveColor = Color.Hex(0xFF8080);

    private readonly List<RoadPreviewView> _roadPreviewViews = [];
    private IslandRoadBuilder? _roadBuilder;
    private IsometricGridView _isometricGridView = null!;
    private IslandView _islandView = null!;
    private bool _isFollowingPreviews;

    public IReadOnlyList<RoadPreviewView> RoadPreviewViews => _roadPreviewViews;

    public void Initialize(IslandRoadBuilder roadBuilder, IslandView islandView)
    {
        (_roadBuilder, _islandView, _isometricGridView) = (roadBuilder, islandView, islandView.IsometricGridView);
        roadBuilder.IsActiveChangedEvent += OnRoadModeChanged;
    }

    /// <summary>Edits the cell under a point of the world with the tool.</summary>
    public void PlaceRoad(Vector3 worldPosition, RoadType roadType)
    {
        var point = _isometricGridView.WorldPositionToGridPoint(worldPosition);
        // The casts cut off the fraction, so a point at 3.7, 5.2 edits cell 3, 5.
        _roadBuilder?.PlaceRoad(new GridIndex((int)point.U, (int)point.V), roadType);
    }

    public void ClearPreviews()
    {
        // Only the pictures go, without dust or sound; the builder is not told. The list is
        // emptied after the loop because it cannot change while it is walked.
        foreach (var view in _roadPreviewViews)
        {
            view.DestroyRoadPreview(playParticles: false);
        }

        _roadPreviewViews.Clear();
    }

    protected override void OnDestroy()
    {
        _roadBuilder?.IsActiveChangedEvent -= OnRoadModeChanged;
        // Returns early if road mode was already off, as the flag then matches.
        FollowPreviews(false);
    }

    private void OnRoadModeChanged(bool isActive)
    {
        // The preview events are let go before the views are cleared, so a later one cannot put a
        // view back while the mode is off.
        FollowPreviews(isActive);
        if (!isActive)
        {
            ClearPreviews();
        }
    }

    private void FollowPreviews(bool follow)
    {
        // The flag keeps each handler attached at most once. Without it, a second "on" in a row
        // would make every preview sound twice and start its animation twice.
        if (_roadBuilder is not { } builder || follow == _isFollowingPreviews)
        {
            return;
        }

        _isFollowingPreviews = follow;
        if (follow)
        {
            builder.RoadPreviewBuiltEvent += OnPreviewShown;
            builder.RoadPreviewUpdatedEvent += OnPreviewShown;
            builder.RoadPreviewRemovedEvent += OnPreviewRemoved;
        }
        else
        {
            builder.RoadPreviewBuiltEvent -= OnPreviewShown;
            builder.RoadPreviewUpdatedEvent -= OnPreviewShown;
            builder.RoadPreviewRemovedEvent -= OnPreviewRemoved;
        }
    }

    /// <summary>
    /// Serves both the built and the updated event. A cell that already has a view keeps it, and
    /// only the sound, colour and animation are done again.
    /// </summary>
    private void OnPreviewShown(GridIndex index, RoadPreview preview)
    {
        var view = Find(preview);
        if (view is null)
        {
            view = RoadPreviewView.Template.Instantiate(_isometricGridView.Transform);
            view.Initialize(preview, _isometricGridView.GridObjectViewDependencies, _islandView);
            _roadPreviewViews.Add(view);
        }

        AudioManager.PlayClip(preview.IsDestroyPreview ? Clip.Demolish : Clip.PlaceRoad);
        view.SetColor(preview.IsDestroyPreview ? RemoveColor : PreviewColor, MaterialType.SpriteTransparent.ToMaterial());
        // A preview for laying drops in from above, while one for removal is put at its resting
        // place at once.
        view.PlayPlaceAnimation(!preview.IsDestroyPreview);
    }

    private void OnPreviewRemoved(GridIndex index, RoadPreview preview)
    {
        if (Find(preview) is { } view)
        {
            _roadPreviewViews.Remove(view);
            // Dust is played when a road to be laid is withdrawn, but not when a removal is called
            // off, since the road that was there then comes back.
            view.DestroyRoadPreview(playParticles: !preview.IsDestroyPreview);
            AudioManager.PlayClip(Clip.Demolish);
        }
    }

    /// <summary>
    /// Compares cells and not preview instances, so a new preview object on the same cell finds the
    /// view already standing there.
    /// </summary>
    private RoadPreviewView? Find(RoadPreview preview) => _roadPreviewViews.Find(view => view.Index == preview.Area.Index);
}
