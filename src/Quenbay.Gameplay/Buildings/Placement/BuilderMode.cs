namespace Quenbay.Gameplay.Buildings.Placement;

/// <summary>What the building builder is doing.</summary>
public enum BuilderMode
{
    Idle = 0,
    Building = 1,
    Moving = 2,
    Merging = 3,
}
