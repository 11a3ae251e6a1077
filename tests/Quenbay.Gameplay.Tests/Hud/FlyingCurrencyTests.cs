/*
 * Follows an earning from the game state, through the icons that fly to a bar, to the counter that
 * shows the balance. The constructor enters the city and builds a cash target, a finder that
 * offers it and a counter; each landing reported by the target is noted in _landed and passed to
 * the counter, whose displayed values gather in _shown. The tests change the balance through the
 * game state, use Step to look while icons are in the air, and Settle to let them land.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.Hud.Counters;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Testing;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class FlyingCurrencyTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly List<decimal> _shown = [];
    private readonly SceneObject _bar;
    private readonly CurrencyAnimationTarget _target;
    private readonly BalanceCounter _counter;
    private readonly List<Currency> _landed = [];

    public FlyingCurrencyTests()
    {
        _game.EnterCity();

        // A bar of cash of its own, asked before any other.
        var spawner = CurrencyAnimationSpawner.Instance!;
        var icon = CurrencyAnimationTarget.On(Icon(96), out _target).Show(spawner.Transform);
        _bar = icon.Owner;
        var finder = new SceneObject("Finder").Add(new CashFinder(_target));
        finder.Initialize();
        finder.Activate();
        _counter = new BalanceCounter(_game.State, CurrencyType.Cash, new SceneObject("Tweener").Add<NumberTweener>(), _shown.Add);
        _counter.Follow();
        // The counter learns of landed money only through this handler, so the amounts in _landed
        // are exactly those it was told to add.
        _target.FlyingCurrencyFinishedPlayingEvent += (_, earned, _) =>
        {
            _landed.Add(earned);
            _counter.Land(earned);
        };
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Five_icons_carry_one_earning_and_the_bar_counts_it_once_when_the_last_lands()
    {
        var balance = _game.State.GetBalance(CurrencyType.Cash);
        _game.State.EarnCurrencies(Currency.CashCurrency(500), CurrenciesEarnedReason.Quest, new FlyingCurrenciesData(null, 5));
        // One step in, the icons are still flying, so the counter must not yet be heading for the
        // new balance.
        _game.Step();
        Assert.Equal(balance, _counter.EndValue);

        _game.Settle(4);

        // Four icons land with nothing and the fifth brings the whole 500, so adding up the
        // landings gives 500 and not 5 × 500 = 2500.
        Assert.Equal([0, 0, 0, 0, 500], _landed.Select(currency => currency.Value));
        Assert.Equal(balance + 500, _counter.EndValue);
        Assert.False(_target.IsFlyingCurrencyPlaying);
    }

    [Fact]
    public void A_bar_shown_again_while_coins_fly_never_shows_more_than_the_balance()
    {
        _game.State.EarnCurrencies(Currency.CashCurrency(500), CurrenciesEarnedReason.Quest, new FlyingCurrenciesData(null, 5));
        _game.Step(3);
        // The bar is hidden and its counter detached in mid-flight, then both come back. Were the
        // counter to take up a balance that already holds the 500 and then add the landing as
        // well, a start of 1000 would show 2000 against a balance of 1500.
        _bar.SetActive(false);
        _counter.Unfollow();
        _game.Step(2);
        _bar.SetActive(true);
        _counter.Follow();
        // Values shown before the bar came back are dropped, so only those from then on are
        // judged.
        _shown.Clear();

        _game.Settle(4);

        var balance = _game.State.GetBalance(CurrencyType.Cash);
        Assert.All(_shown, value => Assert.True(value <= balance, $"{value} shown of {balance}"));
        Assert.Equal(balance, _counter.EndValue);
    }

    [Fact]
    public void Spending_lowers_the_bar_at_once_and_flies_nothing()
    {
        _game.SetBalance(Currency.CashCurrency(1000));
        // Brings the counter to the balance just set, so that the spending is measured from 1000:
        // 1000 - 300 = 700 after a single step, with no flight to wait for.
        _counter.Refresh();
        _game.State.SpendCurrencies(Currency.CashCurrency(300), CurrenciesSpentReason.BuildingUpgrade);
        _game.Step();

        Assert.Equal(700, _counter.EndValue);
        Assert.False(_target.IsFlyingCurrencyPlaying);
        Assert.Empty(_landed);
    }

    /// <summary>
    /// Offers the test's own target for cash alone.
    /// </summary>
    private sealed class CashFinder(CurrencyAnimationTarget target)
        : CurrencyAnimatorTargetFinderBase(new SerializedCurrencyAnimationTarget(CurrencyType.Cash, target))
    {
        public override int Priority => 10;
    }
}
