namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>Selects one of the four property maps that every event carries.</summary>
public enum QuessaUserPropertyType
{
    User = 0,
    Device = 1,
    App = 2,
    Campaign = 3,
}
