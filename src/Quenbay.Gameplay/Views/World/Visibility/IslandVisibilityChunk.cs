using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Views.World.Backgrounds;

namespace Quenbay.Gameplay.Views.World.Visibility;

/// <summary>A square of an island whose objects are drawn and animated only while the camera is near.</summary>
public sealed class IslandVisibilityChunk(string name, Rect square) : IViewportVisibilityChangedHandler
{
    public event Action<bool>? VisibilityChangedEvent;

    public string Name => name;

    public bool IsVisible { get; private set; } = true;

    /// <summary>None, so that only the zoom counts: the camera culls single sprites by itself.</summary>
    public Rect? Bounds => null;

    public int? ZoomLevel => IslandSnapshotView.ZoomThreshold;

    /// <summary>The edges belong to the square.</summary>
    public bool ContainsWorldPosition(Vector3 position) => Vector2.Clamp(position.XY(), square.Min, square.Max) == position.XY();

    // Hundreds of handlers listen, and the answer comes with every frame of a pan.
    public void UpdateVisibility(bool visible)
    {
        if (IsVisible != visible)
        {
            IsVisible = visible;
            VisibilityChangedEvent?.Invoke(visible);
        }
    }
}
