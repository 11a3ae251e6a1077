namespace Quenbay.Gameplay.World.Grids;

/// <summary>Turns between the four grid directions; a combination of them has no such neighbour.</summary>
public static class DirectionExtensions
{
    // Kept once: every agent turns at every tile it enters, and a list made anew there would be garbage in a debug build.
    private static readonly Direction[] Clockwise = [Direction.NE, Direction.SE, Direction.SW, Direction.NW];

    public static Direction Opposite(this Direction direction) =>
        direction == Direction.None ? Direction.None : Turn(direction, 2, nameof(Opposite));

    /// <summary>The next direction clockwise.</summary>
    public static Direction Next(this Direction direction) => Turn(direction, 1, nameof(Next));

    public static Direction Previous(this Direction direction) => Turn(direction, 3, nameof(Previous));

    public static bool IsOpposite(this Direction dir1, Direction dir2) => dir2 == dir1.Opposite();

    private static Direction Turn(Direction direction, int quarters, string operation)
    {
        var index = Array.IndexOf(Clockwise, direction);
        if (index < 0)
        {
            Log.Warning($"Missing {operation} case for '{direction}'");
            return Direction.None;
        }

        return Clockwise[(index + quarters) % Clockwise.Length];
    }
}
