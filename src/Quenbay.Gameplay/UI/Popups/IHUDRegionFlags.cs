namespace Quenbay.Gameplay.UI.Popups;

/// <summary>A set of HUD regions, one bit for each.</summary>
public interface IHUDRegionFlags
{
    ulong Flags { get; }
}
