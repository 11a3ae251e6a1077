/*
 * Builds the preview's scene objects, tweeners, particles and merge animation in code. Build makes
 * an inactive root and hangs two branches from it: a footprint on the ground, and a hover that
 * holds a lift, which in turn holds the building's picture and a copy used for merging. Each level
 * of that nesting carries its own motion, so animations can play together without overwriting each
 * other's transforms. BuildMergeAnimation comes last, since it adds its states to the animator and
 * moves the transforms made before it. The fields filled here are what the rest of the class plays
 * and recolours.
 */
using Quenbay.Engine.Animation;
using Quenbay.Engine.Input;
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.World.Renderers;
using Quenbay.Gameplay.Views.World.Tiles;

namespace Quenbay.Gameplay.Views.World.Placement;

// The look of the preview: a footprint on the ground, four arrows around it, and the building lifted over it.
public sealed partial class BuildingPreviewView
{
    /// <summary>
    /// The height at which both intros end and the idle bob and the outro begin, so one can follow
    /// another without a jump. Change it here and all of them follow.
    /// </summary>
    private const float LiftHeight = 36;
    private const float BobHeight = 7;
    private const float DropFromHeight = 260;
    /// <summary>
    /// How far each picture moves sideways before a merge, which puts the two 140 units apart at
    /// the widest.
    /// </summary>
    private const float MergeSpread = 70;
    /// <summary>
    /// The last timed step of the merge is at 1.25 seconds, which leaves a quarter of a second
    /// before the state ends. A shorter value would cut into the steps.
    /// </summary>
    private const float MergeSeconds = 1.5f;
    /// <summary>
    /// The base for everything on the ground: the shadow is one below it, the arrows one above and
    /// the dust two above. All of it stays far below the trails and stars, which use the highest
    /// short.
    /// </summary>
    private const int FloorOrder = -1000;

    private static readonly Color ArrowColor = new(1, 1, 1, 0.95f);

    private GridObjectSpriteRenderer _renderer = null!;
    private GridObjectSpriteRenderer _copyRenderer = null!;
    private PolygonCollider _buildingCollider = null!;
    private PolygonCollider _floorCollider = null!;
    private Transform _buildingHover = null!;
    private List<Transform> _buildingTileTransforms = [];
    private SpriteRenderer _floor = null!;
    private SpriteRenderer _shadow = null!;
    private Color _defaultShadowColor = new(0.05f, 0.1f, 0.2f, 0.35f);
    private Color _unbuildableShadowColor = new(0.85f, 0.05f, 0.05f, 0.55f);
    private Color _mergePossibleColour = Color.Hex(0x6CFF5C, 0.7f);
    private BuildingUnderlay _buildingUnderlay = null!;
    private Transform _arrowNW = null!;
    private Transform _arrowNE = null!;
    private Transform _arrowSW = null!;
    private Transform _arrowSE = null!;
    private Tweener _buildIntroTweener = null!;
    private Tweener _moveIntroTweener = null!;
    private Tweener _idleTweener = null!;
    private Tweener _outroTweener = null!;
    private Tweener _flipIntroTweener = null!;
    private Tweener _flipOutroTweener = null!;
    private ParticleSystem _buildIntroParticles = null!;
    private ParticleSystem _moveIntroParticles = null!;
    private ParticleSystem _outroParticles = null!;
    private ParticleSystem _mergeParticles = null!;
    private ParticleSystem _leftBuildingTrailParticles = null!;
    private ParticleSystem _rightBuildingTrailParticles = null!;
    private MergeSign _mergeSign = null!;
    private MergeSign _copyMergeSign = null!;
    private Animator _mergeAnimator = null!;
    private bool _ignoreInput = false;

    public static Template<BuildingPreviewView> Template { get; } = new(Build);

    private static BuildingPreviewView Build()
    {
        // Inactive while it is put together, so the half-built preview is not live in the scene.
        var root = new SceneObject(nameof(BuildingPreviewView), active: false);
        var view = root.Add<BuildingPreviewView>();
        root.Add(view._currencyAnimationSource);

        // The ground under the building, drawn for a footprint of two by two cells and scaled to the real one.
        var footprint = new SceneObject("Footprint", root.Transform).Transform;
        // The list holds this one transform; the shadow, the floor and the dust hang from it, so
        // scaling it to the real footprint resizes them together.
        view._buildingTileTransforms = [footprint];
        // Larger than the floor at 2.3 against 1.9, so a rim of the shadow's colour shows around
        // it.
        view._shadow = Diamond("Shadow", footprint, 2.3f, view._defaultShadowColor, FloorOrder - 1);
        view._floor = Diamond("Floor", footprint, 1.9f, Color.Clear, FloorOrder);
        view._buildingUnderlay = BuildingUnderlay.Create(root.Transform, Color.Clear);
        // Sits on the root and not on the footprint, so the footprint's scale does not reach it;
        // it sorts as the shadow does.
        view._floorCollider = root.Add(new PolygonCollider { SortedAs = view._shadow });

        // The left and right arrows mirror each other: 60 and -60 degrees at the top, 120 and -120
        // at the bottom.
        view._arrowNW = Arrow("Arrow NW", root.Transform, 60);
        view._arrowNE = Arrow("Arrow NE", root.Transform, -60);
        view._arrowSW = Arrow("Arrow SW", root.Transform, 120);
        view._arrowSE = Arrow("Arrow SE", root.Transform, -120);

        view._buildIntroParticles = footprint.AddEffect(TileEffects.Dust, DefaultHoleSize, SortingLayers.BuildingPreview, FloorOrder + 2);
        // The expression makes a changed copy with a burst of 10; the shared dust effect stays as
        // it is for the other two.
        view._moveIntroParticles = footprint.AddEffect(TileEffects.Dust with { Burst = 10 }, DefaultHoleSize, SortingLayers.BuildingPreview, FloorOrder + 2);
        view._outroParticles = footprint.AddEffect(TileEffects.Dust, DefaultHoleSize, SortingLayers.BuildingPreview, FloorOrder + 2);

        // The lifted building: the hover follows the finger and grows with the zoom, the lift carries the animations.
        view._buildingHover = new SceneObject("Hover", root.Transform).Transform;
        // The lift takes the height and the squash of the tweeners, and the flip below it only the
        // horizontal scale, so a flip can run during the bob.
        var lift = new SceneObject("Lift", view._buildingHover).Transform;
        var flip = new SceneObject("Flip", lift).Transform;
        view._renderer = GridObjectSpriteRenderer.AddTo(new SceneObject("Picture", flip));
        view._buildingCollider = view._renderer.Owner.Add<PolygonCollider>();
        // A sibling of the flip under the same lift, so that a merge can push the two pictures
        // apart while both rise and fall together.
        var copy = new SceneObject("Merge copy", lift).Transform;
        view._copyRenderer = GridObjectSpriteRenderer.AddTo(new SceneObject("Picture", copy));
        view._mergeSign = MergeSign.Create(lift, new Vector3(-46, 8, 0));
        // Attached to the copy's renderer, so this sign disappears with the copy when the merge
        // hides it.
        view._copyMergeSign = MergeSign.Create(view._copyRenderer.Transform, new Vector3(-46, 8, 0));

        // The height curve runs past its end to 1.08 three quarters of the way through and then
        // returns to 1, so the drop overshoots the lifted height before it settles. The scale
        // takes 0.35 seconds and is done before the fall, which takes 0.45.
        view._buildIntroTweener = root.Add(new Tweener(
            new TransformLocalPositionYTweenerTrack(lift, DropFromHeight, LiftHeight) { Duration = 0.45f, Curve = Curve.Through((0, 0), (0.75f, 1.08f), (1, 1)) },
            new TransformScaleTweenerTrack(lift, new Vector3(0.2f, 0.2f, 1), Vector3.One) { Duration = 0.35f, Curve = Curve.Overshoot }));
        // Starts on the ground and not high above it, because a building that is being moved
        // already stands there; it begins slightly wide and flat and springs into shape.
        view._moveIntroTweener = root.Add(new Tweener(
            new TransformLocalPositionYTweenerTrack(lift, 0, LiftHeight) { Duration = 0.3f, Curve = Curve.Overshoot },
            new TransformScaleTweenerTrack(lift, new Vector3(1.08f, 0.9f, 1), Vector3.One) { Duration = 0.3f, Curve = Curve.Overshoot }));
        // Bobs between 36 and 43 units and loops until it is stopped.
        view._idleTweener = root.Add(new Tweener(
            new TransformLocalPositionYTweenerTrack(lift, LiftHeight, LiftHeight + BobHeight) { Duration = 1.6f, Curve = Curve.Pulse })
        { Loop = true });
        // The squash starts at 0.18 seconds, just before the fall ends at 0.22, so it reads as the
        // impact. The whole outro takes 0.38 seconds.
        view._outroTweener = root.Add(new Tweener(
            new TransformLocalPositionYTweenerTrack(lift, LiftHeight, 0) { Duration = 0.22f, Curve = Curve.EaseIn },
            new TransformScaleTweenerTrack(lift, Vector3.One, new Vector3(1.1f, 0.88f, 1)) { Delay = 0.18f, Duration = 0.2f, Curve = Curve.Pulse }));
        // A flip is played in two halves, closing to no width and opening again, so the picture
        // can be changed unseen in between.
        view._flipIntroTweener = root.Add(new Tweener(
            new TransformScaleXTweenerTrack(flip, 1, 0) { Duration = 0.1f, Curve = Curve.EaseIn }));
        view._flipOutroTweener = root.Add(new Tweener(
            new TransformScaleXTweenerTrack(flip, 0, 1) { Duration = 0.16f, Curve = Curve.Overshoot }));

        // The left trail follows the copy and the right one the building itself, matching the
        // sides they take in the merge.
        view._leftBuildingTrailParticles = copy.AddEffect(TileEffects.Trail, DefaultHoleSize, SortingLayers.BuildingPreview, short.MaxValue);
        view._rightBuildingTrailParticles = flip.AddEffect(TileEffects.Trail, DefaultHoleSize, SortingLayers.BuildingPreview, short.MaxValue);
        view._mergeParticles = lift.AddEffect(TileEffects.StarBurst with { Burst = 60 }, DefaultHoleSize, SortingLayers.BuildingPreview, short.MaxValue);
        view._mergeAnimator = root.Add<Animator>();
        // Needs the animator from the line above, because it adds its states to it straight away.
        view.BuildMergeAnimation(lift, flip, copy);
        return view;
    }

    private static SpriteRenderer Diamond(string name, Transform parent, float size, Color color, int order)
    {
        var owner = new SceneObject(name, parent);
        // The offset is in the parent's space, so it grows and shrinks with the footprint's scale.
        owner.Transform.LocalPosition = new Vector3(0, 50, 0);
        owner.Transform.LocalScale = new Vector3(size, size, 1);
        return owner.Add(new SpriteRenderer
        {
            Sprite = SpriteLibrary.Get("tiles/diamond"),
            Color = color,
            SortingLayer = SortingLayers.BuildingPreview,
            SortingOrder = order,
        });
    }

    private static Transform Arrow(string name, Transform parent, float angle)
    {
        // Only the holder is returned. The turn and the small scale sit on the picture inside it,
        // so moving the holder never disturbs them.
        var holder = new SceneObject(name, parent).Transform;
        var picture = new SceneObject("Picture", holder);
        picture.Transform.LocalRotation = angle;
        picture.Transform.LocalScale = new Vector3(0.17f, 0.17f, 1);
        picture.Add(new SpriteRenderer
        {
            Sprite = SpriteLibrary.Get("icons/placement_arrow"),
            Color = ArrowColor,
            SortingLayer = SortingLayers.BuildingPreview,
            SortingOrder = FloorOrder + 1,
        });
        return holder;
    }

    // The two buildings rise apart, rush together and become one, which drops back to the ground.
    private void BuildMergeAnimation(Transform lift, Transform right, Transform left)
    {
        _mergeAnimator.AddState("Idle");
        // The trigger leads to the merge from any state, so no separate transition out of Idle is
        // needed.
        _mergeAnimator.AnyState.On(MergeTriggerKey, "Merge");
        _mergeAnimator.AddState("Merge", MergeSeconds)
            .Pose(0, 0.01f, _ => _copyRenderer.Owner.SetActive(true))
            .Pose(0, 0.45f, t =>
            {
                // At the end of this step the pictures are at 70 and -70, both 14 units up.
                right.LocalPosition = new Vector3(MergeSpread * t, 14 * t, 0);
                left.LocalPosition = new Vector3(-MergeSpread * t, 14 * t, 0);
            }, Curve.EaseOut)
            .At(0.4f, OnMergeAnimation_BuildingTrails)
            .Pose(0.45f, 0.7f, t =>
            {
                // Starts from exactly those positions and runs back to zero; halfway the pictures
                // are at 35 and -35, 7 units up.
                right.LocalPosition = new Vector3(MergeSpread * (1 - t), 14 * (1 - t), 0);
                left.LocalPosition = new Vector3(-MergeSpread * (1 - t), 14 * (1 - t), 0);
            }, Curve.EaseIn)
            .At(0.7f, () =>
            {
                // Both pictures are now in the same place, so the copy can vanish unnoticed and
                // the swelling that follows shows a single building.
                _copyRenderer.Owner.SetActive(false);
                OnMergeAnimation_Collide();
            })
            .Pose(0.7f, 1.05f, t => lift.LocalScale = new Vector3(1 + (0.22f * Curve.Pulse.Evaluate(t)), 1 + (0.22f * Curve.Pulse.Evaluate(t)), 1))
            .Pose(1.05f, 1.25f, t => lift.LocalPosition = lift.LocalPosition with { Y = LiftHeight * (1 - t) }, Curve.EaseIn)
            .At(1.25f, OnMergeAnimation_OutroParticles)
            .AtEnd(OnMergeAnimation_Finished);
    }
}
