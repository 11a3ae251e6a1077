namespace Quenbay.Gameplay.Views.World.Visibility;

/// <summary>Something in the world that wants to know whether the camera sees it.</summary>
public interface IViewportVisibilityChangedHandler
{
    string Name { get; }

    /// <summary>Its place in the world; without one it counts as in view.</summary>
    Rect? Bounds { get; }

    /// <summary>The largest camera size at which it is visible; null for any.</summary>
    int? ZoomLevel { get; }

    /// <summary>Is told after every move of the camera, changed or not. It must not add or remove handlers.</summary>
    void UpdateVisibility(bool visible);
}
