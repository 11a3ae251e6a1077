/*
 * Shows how much the player holds of the nine forge materials, in three rows of three. One flat
 * list of bars, made from Rows, backs the layout, the landing targets for flying currency and the
 * show and hide calls. The popup calls Initialize once before the first Show.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.PopupBars;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>The player's ores, nuggets and keys, a row per metal; a material never earned shows so.</summary>
public sealed class ForgeMaterialsInfoPopupCurrencyBarsView : Component, ITemplated
{
    /// <summary>
    /// Each row must hold exactly three types, because Build cuts the flat list into groups of
    /// three.
    /// </summary>
    private static readonly CurrencyType[][] Rows =
    [
        [CurrencyType.SilverOre, CurrencyType.SilverNugget, CurrencyType.SilverKey],
        [CurrencyType.GoldOre, CurrencyType.GoldNugget, CurrencyType.GoldKey],
        [CurrencyType.DiamondOre, CurrencyType.DiamondNugget, CurrencyType.DiamondKey],
    ];

    private readonly List<PopupCurrencyBarsEarnedCurrencyBarView> _forgeMaterialsCurrencyBarViews =
        [.. Rows.SelectMany(row => row).Select(type => new PopupCurrencyBarsEarnedCurrencyBarView(type, width: 380, showsName: true))];

    /// <summary>
    /// Evaluated anew on each enumeration, so a target is read from its bar at that moment and not
    /// when the property is fetched.
    /// </summary>
    public IEnumerable<SerializedCurrencyAnimationTarget> Targets => _forgeMaterialsCurrencyBarViews.Select(bar => bar.Target);

    /// <summary>
    /// Row index 1 skips 3 bars and takes the next 3, which are the gold ore, nugget and key. The
    /// bars themselves are embedded, not copies, so Show and Hide act on what is on screen.
    /// </summary>
    public Widget Build() =>
        Column(Rows.Select((row, index) => Row(_forgeMaterialsCurrencyBarViews.Skip(index * 3).Take(3).Select(bar => Embed(bar))).Gap(Space.Huge)))
            .Gap(Space.Large);

    public void Initialize(GameState gameState, GameStats gameStats) =>
        _forgeMaterialsCurrencyBarViews.ForEach(bar => bar.Initialize(gameState, gameStats));

    public void Show() => _forgeMaterialsCurrencyBarViews.ForEach(bar => bar.Show());

    public void Hide() => _forgeMaterialsCurrencyBarViews.ForEach(bar => bar.Hide());
}
