/*
 * Builds the object tree of an island group in code: a root with the world collider and the input,
 * a camera object, and children for the sea, the snapshots, the overlays, the cinematics and the
 * builders. Build only creates and connects these; the group's Initialize later hands them their
 * model objects. It fills the private setters of the other half of the class, which is why it has
 * to be a member of it.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Views.World.Backgrounds;
using Quenbay.Gameplay.Views.World.Cameras;
using Quenbay.Gameplay.Views.World.Cinematics;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Input;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Placement;
using Quenbay.Gameplay.Views.World.Roads;
using Quenbay.Gameplay.Views.World.Visibility;

namespace Quenbay.Gameplay.Views.World.Islands;

public sealed partial class IslandGroupView
{
    private static readonly Vector2 WorldSize = new(28672, 14336);
    private static readonly Color SeaColor = Color.Hex(0x1789D8);

    public static Template<IslandGroupView> Template { get; } = new(Build);

    private static IslandGroupView Build()
    {
        var root = new SceneObject(nameof(IslandGroupView), active: false);
        var view = root.Add<IslandGroupView>();

        // It fences the camera in, and it catches every touch that hits nothing else.
        var world = root.Add(new BoxCollider { Size = WorldSize });

        var eye = new SceneObject("Island camera", root.Transform);
        // GridObjectsHidden is left out of the mask, so moving an object to that layer takes it
        // out of this camera's picture.
        var camera = eye.Add(new Camera
        {
            ClearColor = SeaColor,
            CullingMask = Layers.Mask(WorldLayers.Default, WorldLayers.GridObjects, OverlayManager.LayerName),
        });
        // The raycaster sits with the camera, but the input sits on the root beside the world
        // collider, where touches on that collider arrive.
        view.IslandInput = root.Add(new IslandInput(eye.Add<ColliderRaycaster>()));
        view.CameraOperatorView = eye.Add(new IslandGroupCameraOperatorView(camera, world));
        eye.Add(new ViewportVisibilityUpdater(camera));

        Child<SeaRenderer>();
        Child<IslandSnapshotCreator>();
        view.OverlayManager = OverlayManager.Create(root.Transform);
        view.IslandCinematicView = Child<IslandCinematicView>();
        view.BuildingBuilderView = Child<BuildingBuilderView>();
        view.RoadBuilderView = Child<RoadBuilderView>();
        return view;

        // Suits only components with a parameterless constructor; the input and the camera
        // operator take arguments and are added by hand above.
        T Child<T>()
            where T : Component, new() => new SceneObject(typeof(T).Name, root.Transform).Add<T>();
    }
}
