namespace Quenbay.Gameplay.UI.Popups;

/// <summary>One party's wish to hide some HUD regions. A request equals only itself.</summary>
public sealed class HUDRegionHideRequest(string source, IHUDRegionFlags regions) : IHUDRegionFlags
{
    public ulong Flags { get; } = regions.Flags;

    public override string ToString() => $"{source}: {Flags:X}";
}
