/*
 * Maps icon types to templates that build the icon and stamp it with its priority.
 * GridTileIconManager looks a template up here when a view first needs that type, then compares
 * the priorities of the icons the view holds to pick the one to show. The priorities live only in
 * this table, so the ranking is changed here and not in the icon classes.
 */
using Quenbay.Gameplay.Features.CityLife.Situations.Views;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.Views.World.Balloons;
using Quenbay.Gameplay.Views.World.Overlays;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>The template of each tile icon. Of the icons that a tile has, the one with the highest priority shows.</summary>
public sealed class GridTileIconAssetCollection : AssetCollection<GridTileIconType, Template<Overlay>, GridTileIconAssetCollection>
{
    /// <summary>
    /// A view with MissingRoad (40) and Profit (50) shows the profit pin; adding Demolish (70)
    /// covers both until it is removed. The class created must fit the type argument that callers
    /// pass to SetIcon for that key, because SetIcon casts the icon to it. The two walker balloons
    /// share priority 10, so neither outranks the other.
    /// </summary>
    protected override IEnumerable<(GridTileIconType, Template<Overlay>)> Assets =>
    [
        Entry(GridTileIconType.WaterBucket, 110, () => new CitySituationGridTileIcon()),
        Entry(GridTileIconType.WaterBucketBalloon, 100, () => new ButtonGridTileIcon("fire", isAlert: true)),
        Entry(GridTileIconType.MergeIcon, 90, () => new MergeGridTileIcon()),
        Entry(GridTileIconType.ExpansionBalloon, 86, () => new ButtonGridTileIcon("expansion")),
        Entry(GridTileIconType.UnlockAtLevelBalloon, 85, () => new UnlockAtLevelOverlay()),
        Entry(GridTileIconType.Activate, 84, () => new ButtonGridTileIcon("build")),
        Entry(GridTileIconType.OpeningBanner, 82, () => new OpeningBannerGridTileIcon("balloon_red", "balloon_yellow", "balloon_blue", "balloon_red")),
        Entry(GridTileIconType.OpeningBannerStarBalloons, 81, () => new OpeningBannerGridTileIcon([.. Enumerable.Repeat("balloon_star", 4)])),
        Entry(GridTileIconType.UpgradeOpening, 80, () => new UpgradeOpeningGridTileIcon()),
        Entry(GridTileIconType.Demolish, 70, () => new DemolishGridTileIcon()),
        Entry(GridTileIconType.CurrencyPedestal, 61, () => new CurrencyPedestalGridTileIcon()),
        Entry(GridTileIconType.Level, 60, () => new LevelGridTileIcon()),
        Entry(GridTileIconType.CustomizationBalloon, 55, () => new CustomizeBalloonGridTileIcon()),
        Entry(GridTileIconType.MultiCurrency, 52, () => new MultiCurrencyGridTileIcon()),
        Entry(GridTileIconType.MultiTapCollect, 51, () => new MultiTapCollectGridTileIcon()),
        Entry(GridTileIconType.Profit, 50, () => new ProfitGridTileIcon()),
        Entry(GridTileIconType.MissingRoad, 40, () => new ButtonGridTileIcon("no_road", isAlert: true)),
        Entry(GridTileIconType.NotEnoughEmployees, 31, () => new ButtonGridTileIcon("no_employees")),
        Entry(GridTileIconType.NotEnoughCitizens, 30, () => new ButtonGridTileIcon("no_citizens")),
        Entry(GridTileIconType.ForgeBalloon, 21, () => new ButtonGridTileIcon("forge")),
        Entry(GridTileIconType.CurrencyConversion, 20, () => new ConversionGridTileIcon()),
        Entry(GridTileIconType.WalkerBalloon, 10, () => new WalkerBalloonView()),
        Entry(GridTileIconType.PaintBucketWalkerBalloon, 10, () => new PaintBucketWalkerBalloonView()),
    ];

    /// <summary>
    /// The factory is only stored here; an icon is built when the template's delegate runs, and
    /// each run makes a new one.
    /// </summary>
    private static (GridTileIconType, Template<Overlay>) Entry(GridTileIconType type, int priority, Func<GridTileIcon> create) =>
        (type, TemplateOf<Overlay>(() =>
        {
            var icon = create();
            // Set before the icon is handed out, because SetIcon ranks it as soon as it is added;
            // left at the default 0 it would lose to every entry above.
            icon.Priority = priority;
            return icon;
        }));
}
