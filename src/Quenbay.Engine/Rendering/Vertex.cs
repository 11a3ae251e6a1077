using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Rendering;

/// <summary>A corner of a triangle. <see cref="Uv"/> is in texels from the texture's top left.</summary>
public record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
