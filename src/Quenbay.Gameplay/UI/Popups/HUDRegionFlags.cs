/*
 * Keeps a set of HUD regions as a 64-bit mask, in which a region's enum value is its bit position.
 * The named groups build a new mask on each read, the larger ones by joining smaller ones. Adding,
 * joining and inverting change an existing instance, so a caller that still needs the old set must
 * keep its Flags first.
 */
using static Quenbay.Gameplay.UI.Popups.HUDRegionType;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>A changeable set of HUD regions. The operators change their left side, so each named group is handed out as a fresh set.</summary>
public sealed class HUDRegionFlags(ulong flags) : IHUDRegionFlags
{
    public HUDRegionFlags(params ReadOnlySpan<HUDRegionType> regions)
        : this(0UL)
    {
        foreach (var region in regions)
        {
            AddFlag(region);
        }
    }

    public static HUDRegionFlags TopLeftButtons =>
        new(HUDRegionType.Quests, EventButtons, StoryChapterButton, SpecialDealButton, CurrencyConversionPedestalButton, ForgeMaterialsButton);

    public static HUDRegionFlags TopRightToggles => new(MagnifyingGlassButton, UpgradesButton, PhotoModeToggle);

    public static HUDRegionFlags TopRightButtons => new(SettingsButton, QVPButton, HUDRegionType.HUDVideoButton, CitySituationButton);

    public static HUDRegionFlags BottomLeft => new(ShopButton, RoadsButton, WheelOfFortuneButton, WarehouseButton, CollectionButton);

    public static HUDRegionFlags BottomRight => new(GameLogo);

    public static HUDRegionFlags TopLeft => new HUDRegionFlags(Level, CurrencyBars) | TopLeftButtons;

    public static HUDRegionFlags TopRight => new HUDRegionFlags(PopulationBars) | TopRightButtons | TopRightToggles;

    public static HUDRegionFlags Bottom => BottomLeft | BottomRight;

    public static HUDRegionFlags Top => TopLeft | TopRight;

    /// <summary>
    /// Sets all 64 bits, also those that no region names.
    /// </summary>
    public static HUDRegionFlags All => new(ulong.MaxValue);

    public ulong Flags { get; set; } = flags;

    /// <summary>
    /// The 1UL makes the shift 64 bits wide: CitySituationButton, 45, gets bit 45, where an int
    /// shift would wrap to 13, the bit of UpgradesButton.
    /// </summary>
    public static ulong ToFlag(HUDRegionType region) => 1UL << (int)region;

    public static HUDRegionFlags operator |(HUDRegionFlags left, IHUDRegionFlags right) => left | right.Flags;

    public static HUDRegionFlags operator |(HUDRegionFlags left, ulong right)
    {
        left.AddFlags(right);
        return left;
    }

    /// <summary>
    /// Inverts the operand itself and returns it, so a variable passed in changes too.
    /// </summary>
    public static HUDRegionFlags operator ~(HUDRegionFlags regions)
    {
        regions.Flags = ~regions.Flags;
        return regions;
    }

    public void AddFlag(HUDRegionType region) => AddFlags(ToFlag(region));

    public void AddFlags(ulong flags) => Flags |= flags;

    public bool Contains(HUDRegionType region) => (Flags & ToFlag(region)) != 0;
}
