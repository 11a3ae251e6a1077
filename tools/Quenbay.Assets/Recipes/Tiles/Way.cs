namespace Quenbay.Assets.Recipes.Tiles;

/// <summary>The course of a road, path or river through one cell. Points run from -0.5 to 0.5 along u and v.</summary>
internal readonly record struct Way(Sides Sides, Turning Turning = Turning.Sweeping)
{
    public static IReadOnlyList<(Sides Side, Vector2 Outwards)> Compass { get; } =
    [
        (Sides.NorthEast, -Vector2.UnitY), (Sides.SouthEast, Vector2.UnitX), (Sides.SouthWest, Vector2.UnitY), (Sides.NorthWest, -Vector2.UnitX),
    ];

    public int Exits => BitOperations.PopCount((uint)Sides);

    public bool IsBend => Exits == 2 && Sides is not (Sides.AlongU or Sides.AlongV);

    /// <summary>This way, or a straight one if it would end inside the cell.</summary>
    public Way Through => Exits > 1 ? this : this with { Sides = Has(Sides.AlongV) ? Sides.AlongV : Sides.AlongU };

    /// <summary>The way that passes under this one, through the sides that it leaves free.</summary>
    public Way Beneath => new(Sides.All & ~Through.Sides);

    private Vector2 BendCorner => new(Has(Sides.SouthEast) ? .5f : -.5f, Has(Sides.SouthWest) ? .5f : -.5f);

    public bool Has(Sides sides) => (Sides & sides) != 0;

    /// <summary>The distance from the middle of the way.</summary>
    public float Across(Vector2 point)
    {
        if (IsBend && Turning == Turning.Sweeping)
        {
            return Abs(Vector2.Distance(Vector2.Clamp(point, new(-.5f), new(.5f)), BendCorner) - .5f);
        }

        bool isSquare = Turning == Turning.Square;
        Vector2 size = Vector2.Abs(point);
        return (Has(point.X > 0 ? Sides.SouthEast : Sides.NorthWest), Has(point.Y > 0 ? Sides.SouthWest : Sides.NorthEast)) switch
        {
            (true, true) => isSquare ? Min(size.X, size.Y) : Max(0, .5f - Vector2.Distance(Vector2.Min(size, new(.5f)), new(.5f))),
            (true, false) => size.Y,
            (false, true) => size.X,
            _ => isSquare ? Max(size.X, size.Y) : Cbrt(size.X * size.X * size.X + size.Y * size.Y * size.Y),
        };
    }

    /// <summary>How far along a way without branches the point lies, from 0 at one side to 1 at the other.</summary>
    public float Along(Vector2 point)
    {
        Vector2 fromCorner = Vector2.Abs(point - BendCorner);
        return IsBend ? Atan2(fromCorner.Y, fromCorner.X) * 2 / PI : .5f + (Has(Sides.AlongV) ? point.Y : point.X);
    }
}
