namespace Quenbay.Engine.UI;

/// <summary>Where a canvas lives.</summary>
public enum CanvasMode
{
    /// <summary>Covers the screen, in front of every camera; its world units are screen pixels.</summary>
    Overlay,

    /// <summary>Covers the view of its camera and sorts among what that camera draws.</summary>
    Camera,

    /// <summary>Stands in the world like a sprite, with the size and place of its own rectangle.</summary>
    World,
}
