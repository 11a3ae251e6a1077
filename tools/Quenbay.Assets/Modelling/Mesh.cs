namespace Quenbay.Assets.Modelling;

/// <summary>A finished model: what stands still, and its moving part in each frame (no frames when nothing moves).</summary>
internal sealed record Mesh(List<Facet> Still, IReadOnlyList<List<Facet>> Frames);
