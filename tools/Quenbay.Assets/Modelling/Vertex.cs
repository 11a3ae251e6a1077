namespace Quenbay.Assets.Modelling;

/// <summary>A corner of a facet. A zero normal asks for flat shading.</summary>
internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector3 Color);
