namespace Quenbay.Gameplay.Services.Native;

/// <summary>The form of the machine that the game runs on.</summary>
public enum DeviceType
{
    Unknown = 0,
    Handheld = 1,
    Console = 2,
    Desktop = 3,
}
