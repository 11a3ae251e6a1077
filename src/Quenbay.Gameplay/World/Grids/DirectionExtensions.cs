namespace Quenbay.Gameplay.World.Grids;

/// <summary>Turns between the four grid directions; a combination of them has no such neighbour.</summary>
public static class DirectionExtensions
{
    public static Direction Opposite(this Direction direction) =>
        direction == Direction.None ? Direction.None : Turn(direction, 2, nameof(Opposite));

    /// <summary>The next direction clockwise.</summary>
    public static Direction Next(this Direction direction) => Turn(direction, 1, nameof(Next));

    public static Direction Previous(this Direction direction) => Turn(direction, 3, nameof(Previous));

    public static bool IsOpposite(this Direction dir1, Direction dir2) => dir2 == dir1.Opposite();

    private static Direction Turn(Direction direction, int quarters, string operation)
    {
        ReadOnlySpan<Direction> clockwise = [Direction.NE, Direction.SE, Direction.SW, Direction.NW];
        var index = clockwise.IndexOf(direction);
        if (index < 0)
        {
            Log.Warning($"Missing {operation} case for '{direction}'");
            return Direction.None;
        }

        return clockwise[(index + quarters) % clockwise.Length];
    }
}
