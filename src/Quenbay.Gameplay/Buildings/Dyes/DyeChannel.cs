namespace Quenbay.Gameplay.Buildings.Dyes;

/// <summary>One of a building's three colourable areas.</summary>
public enum DyeChannel
{
    One = 0,
    Two = 1,
    Three = 2,
}
