namespace Quenbay.Gameplay.Views.World.Grids;

/// <summary>The names of the render layers of the islands.</summary>
public static class WorldLayers
{
    public const string Default = "Default";

    public const string GridObjects = "GridObjects";

    /// <summary>What stands on an island while the camera is far away; only the snapshot camera draws it.</summary>
    public const string GridObjectsHidden = "GridObjectsHidden";
}
