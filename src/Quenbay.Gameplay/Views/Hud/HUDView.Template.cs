using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Layouts;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.EventButtons;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.Level;
using Quenbay.Gameplay.Views.Hud.Logo;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.Views.Hud.Stats;
using Quenbay.Gameplay.Views.Hud.StoryChapter;
using Quenbay.Gameplay.Views.Hud.Toggles;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud;

/// <summary>
/// The HUD's layout: the level and the wallets at the top left, with the quest, story and event buttons below them; the city's
/// totals at the top right over the settings and the toggles; the shop and the building tools at the bottom left; the island's
/// emblem at the bottom right. The corners are the same in every language: right-to-left rows only turn their order round, and
/// the groups keep their buttons against the screen's edges.
/// </summary>
public sealed partial class HUDView : ITemplated
{
    private const float Margin = 28 * HudWidgets.CanvasPerPoint;

    // As wide as the builders', cash and gold wallets side by side.
    private const float TopLeftButtonsWidth = 230 + HudWidgets.CashBarWidth + HudWidgets.GoldBarWidth + (2 * Space.Small);
    private const float TopLeftButtonsShare = 0.35f;

    private readonly List<HUDRegion> _regions = [];
    private readonly Dictionary<HUDRegionType, RectTransform> _regionSlots = [];

    private CanvasGroup _hudCanvasGroup = null!;
    private HUDLevelView _levelView = null!;
    private HUDCurrencyBar _cashCurrencyBar = null!;
    private HUDCurrencyBar _goldCurrencyBar = null!;
    private HUDCraneCurrencyBar _permanentCraneCurrencyBar = null!;
    private HUDCraneCurrencyBar _temporaryCraneCurrencyBar = null!;
    private HUDGameStateCityStatsBars _cityProgressBars = null!;
    private HUDQuestButtons _questButtons = null!;
    private EventButtonsView _eventButtonsView = null!;
    private HUDStoryChapterButtonView _storyChapterButton = null!;
    private HUDSpecialDealButtonView _specialDealButton = null!;
    private HUDMagnifyingGlassToggle _magnifyingGlassToggle = null!;
    private HUDUpgradeToggle _upgradesToggle = null!;
    private HUDCurrencyConversionPedestalToggle _currencyConversionPedestalToggle = null!;
    private HUDPhotoModeToggle _photoModeToggle = null!;
    private HUDShopButton _shopButton = null!;
    private HUDWarehouseButton _warehouseButton = null!;
    private HUDCollectionButton _collectionButton = null!;
    private HUDGameLogo _gameLogo = null!;
    private HUDWheelOfFortuneButton _wofButton = null!;
    private HUDStoryChapterTaskCompletedBannerView _storyChapterTaskCompletedBanner = null!;
    private RectTransform _roadsButtonMaskTransform = null!;
    private RectTransform _spinnerButtonMaskTransform = null!;
    private RectTransform _storyChapterButtonMaskTransform = null!;
    private HUDCurrencyAnimatorTargetFinder _hudCurrencyAnimatorTargetFinder = null!;

    public Widget Build()
    {
        _cashCurrencyBar = new HUDCurrencyBar(CurrencyType.Cash, HudWidgets.CashBarWidth, OnAddCashClicked);
        _goldCurrencyBar = new HUDCurrencyBar(CurrencyType.Gold, HudWidgets.GoldBarWidth, OnAddGoldClicked);
        _permanentCraneCurrencyBar = new HUDCraneCurrencyBar(CurrencyType.Crane, 230);
        _temporaryCraneCurrencyBar = new HUDCraneCurrencyBar(CurrencyType.TempCrane, 230);

        // The level comes last, so that its bubble lies over the wallets below it.
        var level = Region(HUDRegionType.Level, Embed(out _levelView), _levelView.CurrencyAnimationTarget).At(TextAnchor.UpperLeft, Margin, -Margin * 0.6f);
        var topLeftBelowLevel = Column(
                Region(
                    HUDRegionType.CurrencyBars,
                    Row(Embed(_permanentCraneCurrencyBar), Embed(_temporaryCraneCurrencyBar), Embed(_cashCurrencyBar), Embed(_goldCurrencyBar))
                        .Gap(Space.Small),
                    _permanentCraneCurrencyBar.CurrencyAnimationTarget,
                    _temporaryCraneCurrencyBar.CurrencyAnimationTarget,
                    _cashCurrencyBar.CurrencyAnimationTarget,
                    _goldCurrencyBar.CurrencyAnimationTarget),
                // The buttons go on in a second line once they would reach past the wallets, so that many live events never run
                // across the middle of the screen, where the world map's islands and their labels lie. The lines leave room
                // for the timers that hang under the buttons.
                FlowRow(
                        TopLeftButtonsWidth,
                        Space.Large,
                        Space.Huge,
                        Region(HUDRegionType.Quests, Embed(out _questButtons)),
                        Region(HUDRegionType.StoryChapterButton, Embed(out _storyChapterButton).Ref(out _storyChapterButtonMaskTransform)),
                        Region(HUDRegionType.SpecialDealButton, Embed(out _specialDealButton)),
                        Region(HUDRegionType.CurrencyConversionPedestalButton, Embed(out _currencyConversionPedestalToggle)),
                        Region(HUDRegionType.ForgeMaterialsButton, Slot(HUDRegionType.ForgeMaterialsButton)),
                        Region(HUDRegionType.EventButtons, Embed(out _eventButtonsView)))
                    // Room above for the sale tags that hang below the wallets' amounts.
                    .Pad(new Padding(0, 0, Space.Large, 0)).AlignToEdge(TextAnchor.UpperLeft).Ref(out FlowRowLayoutGroup topLeftButtons),
                // The banner belongs to no region: it comes and goes by itself, below the buttons and their timers.
                Column(Embed(out _storyChapterTaskCompletedBanner)).Pad(new Padding(0, 0, 2 * Space.Small, 0)).AlignToEdge(TextAnchor.UpperLeft))
            // The buttons keep clear of the sale tags that hang from the wallets' lower rims.
            .Gap(Space.Medium).AlignToEdge(TextAnchor.UpperLeft).At(TextAnchor.UpperLeft, Margin, -(Margin * 0.6f) - HUDLevelView.Height - Space.Tiny);
        var topLeft = Stack(topLeftBelowLevel, level).Named("TopLeft").Stretch();

        // The totals come last, so that their tips lie over the toggles and offers below them. The support and settings buttons
        // keep to the edge, with the toggles under them, and the offers that come and go stand inwards of them in either reading
        // direction, so that the timers hanging under the offers fall beside the toggles rather than on them.
        var topRightButtons = Column(
                RowAcrossScreen(
                        Row(
                                Region(HUDRegionType.CitySituationButton, Slot(HUDRegionType.CitySituationButton)),
                                Region(HUDRegionType.HUDVideoButton, Slot(HUDRegionType.HUDVideoButton)))
                            .Gap(Space.Small),
                        Row(
                                Region(HUDRegionType.QVPButton, HudButtons.Round("support", OnQVPClicked, size: HudButtons.Size).Named("Support")),
                                Region(HUDRegionType.SettingsButton, HudButtons.Round("settings", OnSettingsClicked, size: HudButtons.Size).Named("Settings")))
                            .Gap(Space.Small).Ref(out RectTransform supportAndSettings))
                    .Gap(Space.Small).AlignToEdge(TextAnchor.UpperRight),
                Column(
                        Region(HUDRegionType.MagnifyingGlassButton, Embed(out _magnifyingGlassToggle)),
                        Region(HUDRegionType.UpgradesButton, Embed(out _upgradesToggle)),
                        Region(HUDRegionType.PhotoModeToggle, Embed(out _photoModeToggle)))
                    .Gap(Space.Small).AlignToEdge(TextAnchor.UpperRight))
            .Gap(Space.Small).AlignToEdge(TextAnchor.UpperRight).At(TextAnchor.UpperRight, -Margin, -(Margin * 0.6f) - HudWidgets.BarHeight - Space.Small);
        var topRight = Stack(
                topRightButtons,
                Region(HUDRegionType.PopulationBars, Embed(out _cityProgressBars)).At(TextAnchor.UpperRight, -Margin, -Margin * 0.6f))
            .Named("TopRight").Stretch();

        // The bar at the screen's edge stands over the support and settings buttons; its tips hang inwards of them.
        _cityProgressBars.KeepTipsClearOf(supportAndSettings);
        // The banner of a finished story task hangs below the buttons for a few seconds, over whatever lies there.
        var topCorners = _regions.Select(region => (RectTransform)region.Transform)
            .Append((RectTransform)_storyChapterTaskCompletedBanner.Transform).ToArray();

        var bottomLeft = Row(
                Region(HUDRegionType.ShopButton, Embed(out _shopButton), _shopButton.CurrencyAnimationTarget),
                Region(HUDRegionType.WarehouseButton, Embed(out _warehouseButton), _warehouseButton.CurrencyAnimationTarget),
                Region(HUDRegionType.CollectionButton, Embed(out _collectionButton), _collectionButton.CurrencyAnimationTarget),
                Region(HUDRegionType.RoadsButton, HudButtons.Square("roads", "roads", OnRoadsClicked).Named("Roads").Ref(out _roadsButtonMaskTransform)),
                Region(HUDRegionType.WheelOfFortuneButton, Embed(out _wofButton).Ref(out _spinnerButtonMaskTransform)))
            .Named("BottomLeft").Gap(Space.Medium).OneLabelSize().Align(TextAnchor.LowerLeft).At(TextAnchor.LowerLeft, Margin, Margin);

        var bottomRight = Region(HUDRegionType.GameLogo, Embed(out _gameLogo)).At(TextAnchor.LowerRight, -Margin, Margin);

        _hudCurrencyAnimatorTargetFinder = new HUDCurrencyAnimatorTargetFinder(CurrencyTargets(), BuildCancelledTargets());
        var screen = new RectTransformDimensionChangeBroadcaster();
        var hud = Stack(topLeft, topRight, bottomLeft, bottomRight)
            .Named(nameof(HUDView))
            .Stretch()
            .With(_hudCanvasGroup = new CanvasGroup())
            .With(_hudCurrencyAnimatorTargetFinder)
            .With(new HUDScreenCover(topCorners, (RectTransform)_gameLogo.Transform))
            .With(screen);

        // On a narrow screen, as 4:3, the islands lie nearer the sides: the buttons keep to the screen's left third there. The
        // events' buttons, one group that a line cannot break, go on in lines of their own within the same width, so that many
        // of them at once neither run across the islands nor, in a right-to-left language, push the quests there.
        screen.RectTransformDimensionsChangeEvent += () => topLeftButtons.MaxLineWidth = _eventButtonsView.MaxLineWidth =
            Math.Min(TopLeftButtonsWidth, TopLeftButtonsShare * hud.Rect.GetSize(LayoutAxis.Horizontal));

        // In a right-to-left language the lines start against the same edge whatever comes and goes: an offer that appears in
        // a line of its own, with its wider timer, no longer moves the quests and the buttons beside them.
        topLeftButtons.SpansMaxLineWidth = true;
        return hud;
    }

    private SerializedCurrencyAnimationTarget[] CurrencyTargets()
    {
        var level = _levelView.CurrencyAnimationTarget;
        var warehouse = _warehouseButton.CurrencyAnimationTarget;
        var shop = _shopButton.CurrencyAnimationTarget;
        return
        [
            new(CurrencyType.Cash, _cashCurrencyBar.CurrencyAnimationTarget),
            new(CurrencyType.Gold, _goldCurrencyBar.CurrencyAnimationTarget),
            new(CurrencyType.XP, level),
            new(CurrencyType.LevelUp, level),
            new(CurrencyType.Crane, _permanentCraneCurrencyBar.CurrencyAnimationTarget),
            new(CurrencyType.TempCrane, _temporaryCraneCurrencyBar.CurrencyAnimationTarget),
            new(CurrencyType.StoredBuilding, warehouse),
            new(CurrencyType.RewardedBuilding, warehouse),
            new(CurrencyType.PaintBucket, warehouse),
            new(CurrencyType.BuildingCardPack, _collectionButton.CurrencyAnimationTarget),
            .. ShopCurrencies.Select(type => new SerializedCurrencyAnimationTarget(type, shop)),
        ];
    }

    private SerializedBuildingCurrencyAnimationTarget[] BuildCancelledTargets() =>
    [
        new(BuildingSource.Shop, _shopButton.CurrencyAnimationTarget),
        new(BuildingSource.Collection, _collectionButton.CurrencyAnimationTarget),
        new(BuildingSource.Warehouse, _warehouseButton.CurrencyAnimationTarget),
        new(BuildingSource.Moving, _warehouseButton.CurrencyAnimationTarget),
    ];

    // Keys, chests, tokens and materials are spent in the shop's corners until their own buttons take them.
    private static CurrencyType[] ShopCurrencies =>
    [
        CurrencyType.SilverKey, CurrencyType.GoldKey, CurrencyType.DiamondKey, CurrencyType.Token, CurrencyType.WoodenTreasureChest,
        CurrencyType.SilverTreasureChest, CurrencyType.GoldTreasureChest, CurrencyType.PlatinumTreasureChest, CurrencyType.SilverOre,
        CurrencyType.GoldOre, CurrencyType.DiamondOre, CurrencyType.SilverNugget, CurrencyType.GoldNugget, CurrencyType.DiamondNugget,
        CurrencyType.Present, CurrencyType.Ticket, CurrencyType.WonderPoint,
    ];

    private Widget Region(HUDRegionType type, Widget content, params CurrencyAnimationTarget[] targets)
    {
        HUDRegion region = targets.Length > 0 ? new HUDRegionWithAnimationTargets(type, targets) : new HUDRegion(type);
        var widget = Row(content).Named(type.ToString()).Gap(0);
        region.Tweener = Motion.Pop(widget);
        _regions.Add(region);
        return widget.With(region);
    }

    private Widget Slot(HUDRegionType type)
    {
        var slot = Row().Named($"{type}Slot").Gap(Space.Small);
        _regionSlots[type] = slot.Rect;
        return slot;
    }
}
