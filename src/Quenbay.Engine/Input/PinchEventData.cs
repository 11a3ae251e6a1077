using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Input;

/// <summary>The state of a pinch: one or two dragging fingers, or the wheel standing in for two.</summary>
public sealed class PinchEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public SceneObject? Target { get; set; }

    /// <summary>Whether the wheel makes this pinch.</summary>
    public bool IsWheel { get; init; }

    public int Pointers { get; set; }

    public Vector2 Center { get; set; }

    public Vector3 CenterWorld { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 Velocity { get; set; }

    public float Distance { get; set; }

    public float ScaleDelta { get; set; } = 1;

    public override string ToString() =>
        $"""
        <b>target</b>: {Target?.Name}
        <b>pointers</b>: {Pointers}
        <b>center</b>: {Center}
        <b>delta</b>: {Delta}
        <b>velocity</b>: {Velocity}
        <b>distance</b>: {Distance}
        <b>scaleDelta</b>: {ScaleDelta}
        """;
}
