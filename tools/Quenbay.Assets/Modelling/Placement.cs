namespace Quenbay.Assets.Modelling;

/// <summary>
/// Where things are put. A cell is 40 units, z is up, +x runs to the screen's lower right and +y to its lower left;
/// the wall facing +y is the sunlit front and the one facing +x the shaded side. Angles are in degrees.
/// </summary>
internal static class Placement
{
    public const float CellSize = 40;

    public static readonly int[] Signs = [-1, 1];
    public static readonly (int X, int Y)[] Corners = [(-1, -1), (1, -1), (1, 1), (-1, 1)];

    /// <summary>Moves the origin until the scope ends, rolling about y, then tilting about x, then turning about z.</summary>
    public static Scope At(float x, float y, float z, float turn = 0, float scale = 1, float tilt = 0, float roll = 0) => new(
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(roll * Degree) * Matrix4x4.CreateRotationX(tilt * Degree)
        * Matrix4x4.CreateRotationZ(turn * Degree) * Matrix4x4.CreateTranslation(x, y, z));

    public static void At(float x, float y, float z, Action model, float turn = 0, float scale = 1, float tilt = 0, float roll = 0)
    {
        using var scope = At(x, y, z, turn, scale, tilt, roll);
        model();
    }

    public static Scope Stretched(float x, float y, float z) => new(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Makes the x-z plane face the viewer, turned a little so that thickness shows.</summary>
    public static Scope FacingCamera(float turn = 16) => At(0, 0, 0, turn - 45, tilt: 18);

    /// <summary>Repeats a model on a circle about the origin, each copy with its front (+y) outwards.</summary>
    public static void Around(int count, float radius, Action<int> model, float start = 0)
    {
        for (var i = 0; i < count; i++)
        {
            using var turned = At(0, 0, 0, start + i * 360f / count);
            using var moved = At(0, radius, 0);
            model(i);
        }
    }

    /// <summary>Repeats a model at even steps from one point of the ground to another, both included.</summary>
    public static void Along(float x0, float y0, float x1, float y1, int count, Action<int> model)
    {
        for (var i = 0; i < count; i++)
        {
            var share = count == 1 ? .5f : i / (count - 1f);
            using var moved = At(Mix(x0, x1, share), Mix(y0, y1, share), 0);
            model(i);
        }
    }

    /// <summary>Repeats a model at the four corners of a rectangle.</summary>
    public static void AtCorners(float x, float y, float width, float depth, Action model)
    {
        foreach (var corner in Corners)
        {
            At(x + corner.X * width / 2, y + corner.Y * depth / 2, 0, model);
        }
    }

    public static void Repeat(int count, Action<int> model)
    {
        for (var i = 0; i < count; i++)
        {
            model(i);
        }
    }

    /// <summary>Models something for -1 and for 1.</summary>
    public static void BothSides(Action<int> model) => Array.ForEach(Signs, model);

    /// <summary>Models a part that is baked into animation frames, given the phase of its cycle from 0 to 1.</summary>
    public static void Moving(Action<float> part) => MeshBuilder.Current.AddMoving(part);

    public static float Between(float low, float high) => MeshBuilder.Current.Dice.Between(low, high);

    public static void Reseed(int seed) => MeshBuilder.Current.Dice = new Dice(seed);

    /// <summary>A change of origin that lasts until it is disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Matrix4x4 _outer;

        public Scope(Matrix4x4 change)
        {
            _outer = MeshBuilder.Current.Transform;
            MeshBuilder.Current.Transform = change * _outer;
        }

        public void Dispose() => MeshBuilder.Current.Transform = _outer;
    }
}
