/*
 * Sets up what an island consists of at its place on the world map: bounds, grid overlay,
 * visibility grid, background and road agents. The work is split over two Initialize overloads
 * that a derived class calls in turn, with the set-up of its own grid view in between. The first
 * stores the island and the grid view and places both; the second reads them back, so it fails if
 * it is called first. The properties stay null until the step that fills them.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Views.World.Backgrounds;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.RoadAgents;
using Quenbay.Gameplay.Views.World.Visibility;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Views.World.Islands;

/// <summary>An island in the world: its place, its ground, its grid and its weather.</summary>
public abstract class BaseIslandView : Component
{
    public BoxCollider IslandBounds { get; private set; } = null!;

    public BaseIsland Island { get; private set; } = null!;

    public IsometricGridView IsometricGridView { get; private set; } = null!;

    public IslandVisibilityGrid IslandVisibilityGrid { get; private set; } = null!;

    /// <summary>Draws the island's cars, pedestrians and boats.</summary>
    public RoadAgentSpawnerView RoadAgentSpawnerView { get; private set; } = null!;

    public Vector3 BoundsCenterWorldPosition => IslandBounds.Bounds.Center.WithZ();

    protected IslandBackgroundLoader BackgroundLoader { get; private set; } = null!;

    protected GridOverlay GridOverlay { get; private set; } = null!;

    /// <summary>
    /// Only X and Y count; the Z of the position plays no part in the test.
    /// </summary>
    public bool ContainsWorldPosition(Vector3 worldPosition) => IslandBounds.Contains(worldPosition.XY());

    /// <summary>The first step, which must come before the grid view makes its objects.</summary>
    protected void Initialize(BaseIsland island, IsometricGridView isometricGridView)
    {
        var setup = island.IslandSetup;
        Island = island;
        IsometricGridView = isometricGridView;
        Owner.Name = setup.Name;
        Transform.LocalPosition = setup.WorldMapPosition.WithZ();
        // The grid's offset is local to the island object, so moving the island takes the grid
        // along.
        isometricGridView.Transform.LocalPosition = setup.Offset.WithZ();
        // The box is given in the island's own space; the position set on Transform above is what
        // carries it to its place in the world.
        IslandBounds = Owner.Add(new BoxCollider { Offset = setup.IslandBounds.Center, Size = setup.IslandBounds.Size });

        GridOverlay = AddChild<GridOverlay>(Transform);
        GridOverlay.Initialize(setup.Size, setup.Offset, IsometricGridView.ElementSize, readOnly: false);
        IslandVisibilityGrid =
            new IslandVisibilityGrid(isometricGridView, setup.WorldMapPosition, setup.BackgroundImagesPerRow, setup.BackgroundImagesPerRow);
    }

    /// <summary>The second step.</summary>
    protected void Initialize(OverlayManager overlayManager)
    {
        // Island was stored by the first step.
        var setup = Island.IslandSetup;
        BackgroundLoader = AddChild<IslandBackgroundLoader>(Transform);
        BackgroundLoader.Initialize(
            SpriteLibrary.Get(setup.RootBackgroundImage), setup.RootBackgroundScale, setup.BackgroundImages, setup.BackgroundImagesPerRow);

        // Parented to the grid view and not to the island, so that the agents share the grid's
        // offset.
        RoadAgentSpawnerView = AddChild<RoadAgentSpawnerView>(IsometricGridView.Transform);
        RoadAgentSpawnerView.Initialize(Island.RoadAgentManager, IsometricGridView, overlayManager);
    }

    /// <summary>
    /// Makes a new object named after the component's type under the parent, and returns the
    /// component before it is initialized.
    /// </summary>
    protected static T AddChild<T>(Transform parent)
        where T : Component, new() => new SceneObject(typeof(T).Name, parent).Add<T>();
}
