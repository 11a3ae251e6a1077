/*
 * Builds the shop's currency bars and switches between two groups of them. The constructors create
 * the bars and hand them to the base class, Arrange sorts them into two rows by position, and
 * ShowBar activates the row that fits the tab. Arrange must have run before ShowBar, because it
 * binds both roots.
 */
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.PopupBars;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views;

/// <summary>The shop's strip of bars: the level, and either cash, gold and builders, or the three keys of the chests.</summary>
public sealed class ShopPopupCurrencyBarsView : PopupCurrencyBarsView
{
    /// <summary>
    /// The number of bars at the front of the list that belong to the normal row. Adding or
    /// reordering bars in the constructor means checking this count, or a bar ends up in the wrong
    /// row.
    /// </summary>
    private const int NormalBars = 4;

    private readonly PopupCurrencyBarsPermanentCraneBarView _permanentCraneCurrencyBarView;
    private readonly PopupCurrencyBarsTemporaryCraneBarView _temporaryCraneCurrencyBarView;
    private readonly PopupCurrencyBarsCurrencyBarView _silverKeyCurrencyBarView;
    private readonly PopupCurrencyBarsCurrencyBarView _goldKeyCurrencyBarView;
    private readonly PopupCurrencyBarsCurrencyBarView _diamondKeyCurrencyBarView;
    private SceneObject _normalCurrenciesRoot = null!;
    private SceneObject _keyCurrenciesRoot = null!;

    /// <summary>
    /// Creates the bars here and passes them on, so that the private constructor can give the same
    /// instances to the base class and to the fields.
    /// </summary>
    public ShopPopupCurrencyBarsView(Action onGoldPlusClicked, Action onCashPlusClicked)
        : this(new(), new(), new(CurrencyType.SilverKey), new(CurrencyType.GoldKey), new(CurrencyType.DiamondKey))
    {
        GetBar(CurrencyType.Gold).AddClicked = onGoldPlusClicked;
        GetBar(CurrencyType.Cash).AddClicked = onCashPlusClicked;
    }

    private ShopPopupCurrencyBarsView(
        PopupCurrencyBarsPermanentCraneBarView permanent, PopupCurrencyBarsTemporaryCraneBarView temporary,
        PopupCurrencyBarsCurrencyBarView silverKey, PopupCurrencyBarsCurrencyBarView goldKey, PopupCurrencyBarsCurrencyBarView diamondKey)
        : base(permanent, temporary, silverKey, goldKey, diamondKey) =>
        (_permanentCraneCurrencyBarView, _temporaryCraneCurrencyBarView, _silverKeyCurrencyBarView, _goldKeyCurrencyBarView, _diamondKeyCurrencyBarView) =
        (permanent, temporary, silverKey, goldKey, diamondKey);

    /// <summary>
    /// The crane bars need the crane manager on top of the game state that the base overload takes.
    /// </summary>
    public void Initialize(GameState gameState, CraneManager craneManager)
    {
        Initialize(gameState);
        _permanentCraneCurrencyBarView.Initialize(craneManager);
        _temporaryCraneCurrencyBarView.Initialize(craneManager);
    }

    /// <summary>
    /// The two types exclude each other, so one row is active at a time; the level stands outside
    /// both rows and is not affected.
    /// </summary>
    public void ShowBar(ShopCurrencyBarType type)
    {
        _normalCurrenciesRoot.SetActive(type == ShopCurrencyBarType.Normal);
        _keyCurrenciesRoot.SetActive(type == ShopCurrencyBarType.Keys);
    }

    protected override Widget Arrange(Widget level, IReadOnlyList<Widget> bars) => Row(
        level,
        Row(bars.Take(NormalBars)).Gap(Space.Small).Ref(out _normalCurrenciesRoot),
        Row(bars.Skip(NormalBars)).Gap(Space.Small).Ref(out _keyCurrenciesRoot)).Gap(Space.Small);
}
