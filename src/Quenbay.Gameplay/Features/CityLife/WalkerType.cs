namespace Quenbay.Gameplay.Features.CityLife;

/// <summary>What moves along the roads.</summary>
public enum WalkerType
{
    Pedestrian = 0,
    Car = 1,
    Boat = 2,
}
