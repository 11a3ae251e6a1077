namespace Quenbay.Gameplay.UI.Popups;

/// <summary>The parts of the HUD that hide separately. A value is its bit in a mask.</summary>
public enum HUDRegionType
{
    None = 0,
    Level = 1,
    CurrencyBars = 2,
    PopulationBars = 3,
    Quests = 4,
    ShopButton = 5,
    RoadsButton = 6,
    WheelOfFortuneButton = 8,
    QVPButton = 10,
    SettingsButton = 11,
    MagnifyingGlassButton = 12,
    UpgradesButton = 13,
    GameLogo = 14,
    WarehouseButton = 15,
    CollectionButton = 28,
    HUDVideoButton = 31,
    PhotoModeToggle = 32,
    SpecialDealButton = 35,
    EventButtons = 41,
    StoryChapterButton = 42,
    ForgeMaterialsButton = 43,
    CurrencyConversionPedestalButton = 44,
    CitySituationButton = 45,
}
