namespace Quenbay.Engine.Solids;

/// <summary>Rotations written as three angles.</summary>
public static class Euler
{
    /// <summary>Rolls about z, then yaws about y, then pitches about x; in degrees, with y up and z towards the viewer.</summary>
    public static Matrix4x4 ToMatrix(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Matrix4x4.CreateRotationZ(radians.Z) * Matrix4x4.CreateRotationY(radians.Y) * Matrix4x4.CreateRotationX(radians.X);
    }
}
