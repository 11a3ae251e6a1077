namespace Quenbay.Assets.Modelling;

/// <summary>One triangle of a finished model. Its bytes are hashed, so every field is four bytes wide and leaves no padding.</summary>
/// <param name="Normal">The flat normal, on the side that the camera sees.</param>
internal readonly record struct Facet(Vertex A, Vertex B, Vertex C, Vector3 Normal, Pattern Pattern, int DyeChannel, float Gloss, float Glow)
{
    public static IEnumerable<Vector3> Points(List<Facet> facets)
    {
        foreach (var facet in facets)
        {
            yield return facet.A.Position;
            yield return facet.B.Position;
            yield return facet.C.Position;
        }
    }

    /// <summary>The smooth normal and the colour at a point of the triangle.</summary>
    public Vertex Interpolate(Vector3 point)
    {
        var (toB, toC, toPoint) = (B.Position - A.Position, C.Position - A.Position, point - A.Position);
        var plane = Vector3.Cross(toB, toC);
        plane /= plane.LengthSquared();
        var b = Saturate(Vector3.Dot(Vector3.Cross(toPoint, toC), plane));
        var c = Saturate(Vector3.Dot(Vector3.Cross(toB, toPoint), plane));
        var normal = Vector3.Normalize(A.Normal + (B.Normal - A.Normal) * b + (C.Normal - A.Normal) * c);
        return new(point, normal, A.Color + (B.Color - A.Color) * b + (C.Color - A.Color) * c);
    }
}
