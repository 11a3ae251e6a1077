namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>What a balloon over a road agent offers. Saved by name.</summary>
public enum WalkerBalloonType
{
    Upgrade = 0,
    Community = 1,
    Residential = 2,
    Unemployed = 3,
    Cash = 4,
    XP = 5,
    Advisor = 6,
    EventCurrency = 7,
    Dye = 8,
}

/// <summary>Balloons of one group share a limit on how many are up at once.</summary>
public enum WalkerBalloonGroupType
{
    Cash = 0,
    XP = 1,
    Advisor = 2,
    PresentsEvent = 3,
    Dye = 4,
}
