namespace Quenbay.Gameplay.Views.World.Plings;

/// <summary>The kinds of floating label.</summary>
public enum PlingType
{
    Currency = 0,
    Worker = 1,
    Citizen = 2,
    ExtraXP = 3,
    PaintBucket = 4,
}
