/*
 * Colours a surface point by its material's pattern, without textures or stored state, so the same
 * point gets the same colour in every bake. Apply picks the pattern and works out simple ones in
 * place, while the helpers below it handle courses, flagstones, streaks and reflections. The face
 * normal decides how a pattern lies on the surface; the other normal only bends the reflection of
 * metal.
 */
namespace Quenbay.Assets.Rendering;

/// <summary>The procedural textures of materials, worked out from the position in the model.</summary>
internal static class SurfacePatterns
{
    public static Vector3 Apply(Pattern pattern, Vector3 color, Vector3 point, Vector3 faceNormal, Vector3 normal)
    {
        // A wall that faces mostly along X runs along Y, so its pattern has to be measured there,
        // and the other way round.
        var along = Abs(faceNormal.X) > Abs(faceNormal.Y) ? point.Y : point.X;
        var isWall = faceNormal.Z <= .7f;
        // A pattern meant for walls falls through to the last arm on a top face, which keeps its
        // plain colour.
        return pattern switch
        {
            Pattern.Siding when isWall => color * (Fraction(point.Z / 2.8f) > .8f ? .87f : 1.01f),
            Pattern.Logs when isWall => color * (.72f + .34f * Sqrt(Abs(Sin(point.Z * PI / 3.2f)))),
            Pattern.Ribs => color * (Fraction(along / 3) > .7f ? .86f : 1.01f),
            Pattern.Brick when isWall => Courses(color, along / 5.5f, point.Z / 2.6f, joint: Mix(color, Vector3.One, .22f)),
            Pattern.Masonry when isWall => Courses(color, along / 8.5f, point.Z / 4.4f, joint: color * .84f),
            Pattern.Panels when isWall =>
                Fraction(along / 6) < .1f || Fraction(point.Z / 8) < .1f ? Mix(color, Vector3.One, .5f) : Streaks(color, point),
            Pattern.Paving => Flagstones(color, point.X / 6.667f, point.Y / 6.667f),
            Pattern.Planks => color * (Fraction(point.X / 3.2f) < .14f ? .76f : .94f + .12f * Noise.Hash((int)Floor(point.X / 3.2f), 3)),
            Pattern.Lawn =>
                color * ((Fraction(point.X / 13.33f) < .5f ? 1.02f : .96f) + (Noise.Value(point.X * .8f, point.Y * .8f) - .5f) * .07f),
            Pattern.Plaster =>
                color * (.96f + .07f * Noise.Fractal((point.X - point.Y) * .16f, (point.Z + (isWall ? 0 : point.X + point.Y)) * .16f)),
            Pattern.Water => Mix(color, Rgb(0xe0ffff), SmoothStep(.16f, .02f, Noise.CellEdges(point.X / 6, point.Y / 6)) * .5f),
            Pattern.Lava => Mix(color, Rgb(0xffe45c), SmoothStep(.3f, .02f, Noise.CellEdges(point.X / 5, (point.Y - point.Z) / 5))),
            Pattern.Glass => Streaks(color, point),
            Pattern.Rock => color * (.93f + .14f * Noise.Value((point.X + point.Y) * .2f, point.Z * .7f)),
            Pattern.Metal => Reflection(color, normal),
            _ => color,
        };
    }

    private static Vector3 Courses(Vector3 color, float along, float height, Vector3 joint)
    {
        var course = (int)Floor(height);
        // Each course moves half a brick against the one below. At height 1.5 and along 0.3 the
        // course is 1 and along becomes 0.8, which is past both joints and inside brick 0.
        along += course * .5f;
        return Fraction(height) < .16f || Fraction(along) < .08f ? joint : color * (.92f + .14f * Noise.Hash(course, (int)Floor(along)));
    }

    private static Vector3 Flagstones(Vector3 color, float x, float y) =>
        color * (Fraction(x) < .07f || Fraction(y) < .07f ? .88f : .96f + .06f * Noise.Hash((int)Floor(x), (int)Floor(y)));

    private static Vector3 Streaks(Vector3 color, Vector3 point) =>
        Mix(color, Vector3.One, Fraction((point.X - point.Y + point.Z * .9f) / 19) switch
        {
            < .16f =>
            .3f,
            > .22f and < .27f => .22f,
            _ => 0
        });

    private static Vector3 Reflection(Vector3 color, Vector3 normal)
    {
        // The line of sight mirrored off the surface. On a level top it is about (-.61, -.61, .5),
        // which scores .4 below and so shows mostly sky.
        var ray = Vector3.Reflect(-Projection.ToViewer, normal);
        var sky = SmoothStep(-.7f, .6f, ray.Z * .8f + ray.Y * .3f - ray.X * .3f);
        var ground = color * color * (color.X > color.Z ? new Vector3(1, .86f, .7f) : new Vector3(.8f, .84f, .92f));
        return Mix(ground, Mix(color, Vector3.One, .2f), sky);
    }
}
