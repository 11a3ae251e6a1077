/*
 * Shows a planned road change as a road view of its own. The template builds an inactive object
 * with a picture, a ground shadow and a drop tween; Initialize ties it to a preview and hides the
 * road already on the cell. PlayPlaceAnimation either runs the drop, which ends in dust, or puts
 * the picture at rest. DestroyRoadPreview brings the hidden road back before it destroys the
 * object, so a preview should be ended through it.
 */
using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Roads;

/// <summary>A road cell being laid or taken up: it stands in for the road it covers, drops in, and leaves in a puff of dust.</summary>
public sealed class RoadPreviewView : RoadView
{
    private const float DropHeight = 60;
    private const float DropSeconds = 0.3f;

    private static readonly Color ShadowColor = new(0, 0, 0, 0.25f);

    private Tweener _placeRoadTweener = null!;
    private SpriteRenderer _shadow = null!;
    private RoadPreview? _roadPreview;
    private bool _isDestroyed;

    public static new Template<RoadPreviewView> Template { get; } = new(() =>
    {
        var view = new SceneObject(nameof(RoadPreviewView), active: false).Add<RoadPreviewView>();
        // The picture gets a child object of its own, so the drop can move it while the root and
        // the shadow stay on the cell.
        view.BuildPicture(new SceneObject("Picture", view.Transform));
        var shadow = new SceneObject("Shadow", view.Transform);
        shadow.Transform.LocalPosition = new Vector3(0, IsometricGridView.ElementSize.Y / 2, 0);
        shadow.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        view._shadow = shadow.Add(new SpriteRenderer
        {
            Sprite = SpriteLibrary.Get("tiles/diamond"),
            Color = ShadowColor,
            SortingLayer = SortingLayers.Ground,
        });
        // Brings the picture from 60 above its place down to it in 0.3 seconds. The curve
        // overshoots and settles: 1.06 at 70% of the time puts it 3.6 below rest, and 0.97 at 85%
        // puts it 1.8 above.
        var drop = new TransformLocalPositionTweenerTrack(view.Picture.Transform, new Vector3(0, DropHeight, 0), Vector3.Zero)
        {
            Duration = DropSeconds,
            Curve = Curve.Through((0, 0), (0.7f, 1.06f), (0.85f, 0.97f), (1, 1)),
        };
        view._placeRoadTweener = view.Owner.Add(new Tweener(drop));
        return view;
    });

    /// <summary>The cell of the preview.</summary>
    public GridIndex Index => _roadPreview?.Area.Index ?? GridIndex.Invalid;

    public RoadPreview? RoadPreview => _roadPreview;

    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        // Set before the base call, so Index and RoadPreview already answer while the base class
        // initializes.
        _roadPreview = (RoadPreview)gridObject;
        base.Initialize(gridObject, dependencies, islandView);
        if (_roadPreview.ExistingRoad is { } existing)
        {
            IsometricGridView.HideGridObject(existing);
        }

        // The base class already follows changes of direction; this adds changes of road type,
        // which need another set of sprites.
        _roadPreview.RoadTypeChangedEvent += UpdateSprites;
    }

    public void PlayPlaceAnimation(bool playAnimation)
    {
        if (playAnimation)
        {
            _shadow.Enabled = true;
            StartRoutine(Drop());
        }
        else
        {
            _placeRoadTweener.Reset(resetToEnd: true);
            _shadow.Enabled = false;
        }
    }

    public void PlayParticles()
    {
        if (_roadPreview is { } preview)
        {
            var center = IsometricGridView.GridPointToWorldPosition(preview.Area.Center);
            ParticleType.RoadPlacement.SpawnAt(center).Play(Picture.SortingOrder + 1);
        }
    }

    public void DestroyRoadPreview(bool playParticles)
    {
        // A second call stops here, so the existing road is shown again and the dust played only
        // once.
        if (_isDestroyed)
        {
            return;
        }

        _isDestroyed = true;
        // Has to come before the object is destroyed, because OnDestroy clears _roadPreview, and
        // with it the way to the existing road and to the centre for the dust.
        if (_roadPreview?.ExistingRoad is { } existing)
        {
            IsometricGridView.ShowGridObject(existing);
        }

        if (playParticles)
        {
            PlayParticles();
        }

        Owner.Destroy();
    }

    public void SetColor(Color color, Material material)
    {
        SetColor(color);
        Picture.SetMaterial(material);
    }

    // The preview is drawn whatever the visibility chunks say: it exists only while the player looks at it.
    protected override bool UseVisibilityGrid => false;

    protected override void OnDestroy()
    {
        _roadPreview?.RoadTypeChangedEvent -= UpdateSprites;
        _roadPreview = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Waits frame by frame until the tween stops, then treats that as the landing: the shadow goes
    /// and the dust comes.
    /// </summary>
    private IEnumerator Drop()
    {
        _placeRoadTweener.PlayFromStart();
        while (_placeRoadTweener.IsPlaying)
        {
            yield return null;
        }

        _shadow.Enabled = false;
        PlayParticles();
    }
}
