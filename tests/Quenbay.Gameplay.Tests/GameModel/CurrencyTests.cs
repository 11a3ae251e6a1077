/*
 * Pins down the arithmetic and text forms of currencies, from scaling one amount to adding,
 * capping and saving whole sets, and the locking of a sale price. Nothing here needs a running
 * game. Sets are mostly compared through ToString, because it shows order and zero entries, which
 * the equality operators ignore.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class CurrencyTests
{
    /// <summary>
    /// 2.5 goes to 2 and 3.5 to 4, the even neighbour each time, and results beyond a long stop at
    /// its limits. The factor is text because an attribute cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData(5, "0.5", 2)]
    [InlineData(5, "0.7", 4)]
    [InlineData(-5, "0.5", -2)]
    [InlineData(long.MaxValue, "2", long.MaxValue)]
    [InlineData(long.MaxValue, "-2", long.MinValue)]
    public void Scaling_rounds_ties_to_even_and_never_wraps(long amount, string factor, long expected) =>
        Assert.Equal(expected, (Currency.CashCurrency(amount) * PropertiesParser.ParseDecimal(factor)).Value);

    [Fact]
    public void Division_rounds_down_and_sums_never_wrap()
    {
        // -15 / 2 is -7.5 and goes down to -8, where C# integer division would give -7.
        Assert.Equal("{[Cash, 7],[Gold, -8]}", (Currencies.Parse("Cash,15,Gold,-15") / 2).ToString());
        Assert.Equal(long.MaxValue, (new Currencies("Cash", long.MaxValue) + Currency.CashCurrency(1)).SumValues);
        // The true result lies one below the smallest long, so it stops there.
        Assert.Equal(long.MinValue, (Currency.CashCurrency(-2) - long.MaxValue).Value);
        Assert.Throws<ArgumentException>(() => Currency.CashCurrency(1) + Currency.GoldCurrency(1));
    }

    [Fact]
    public void A_set_keeps_its_order_through_changes_and_saving()
    {
        // The second Cash replaces the first amount instead of adding to it, yet keeps the first
        // one's place.
        var set = Currencies.Parse("[[Cash,1, Gold ,2.0,XP,0,Cash,3]]");
        Assert.Equal("{[Cash, 3],[Gold, 2],[XP, 0]}", set.ToString());

        set.Remove(CurrencyType.Cash);
        // Once removed, Cash comes back at the end, and the saved form has to keep that order.
        set.SetValue("Cash", 4);

        Assert.Equal("{[Gold, 2],[XP, 0],[Cash, 4]}", new Currencies(set.Serialize()).ToString());
        // An index past the end gives Invalid instead of throwing.
        Assert.Equal(Currency.Invalid, set[3]);
        Assert.True(set == Currencies.Parse("Cash,4,Gold,2"));
        Assert.True(set != Currencies.Parse("Cash,4,Gold,2,Token,1"));
    }

    [Fact]
    public void Derived_sets_leave_their_operands_alone()
    {
        var balance = Currencies.Parse("Cash,50");

        // A currency the balance lacks counts as 0, so Gold ends at -3.
        Assert.Equal("{[Cash, 50],[Gold, -3]}", (balance - Currencies.Parse("Gold,3")).ToString());
        // 80 - 50 leaves 30 Cash missing; Gold at 0 lacks nothing and is left out.
        Assert.Equal("{[Cash, 30]}", balance.MissingCurrencies(Currencies.Parse("Cash,80,Gold,0")).ToString());
        Assert.Equal("{[Cash, 50],[Gold, 0]}", balance.Cap(Currencies.Parse("Cash,75,Gold,4"), capUnknownWithZero: false).ToString());
        Assert.Equal("{[Cash, 100]}", balance.Multiply("Cash", 2).ToString());
        // Adding to null hands back the same instance, not a copy, so a later change to one shows
        // in the other.
        Assert.Same(balance, null + balance);
        Assert.Equal("{[Cash, 50]}", balance.ToString());
    }

    [Theory]
    [InlineData("Gold=100&Cash=2500", "{[Gold, 100],[Cash, 2500]}")]
    [InlineData("Gold=100&Cash", null)]
    [InlineData("=5", null)]
    [InlineData("", null)]
    public void A_store_text_is_read_whole_or_not_at_all(string text, string? expected)
    {
        Assert.Equal(expected is not null, Currencies.TryParseStoreProductString(text, out var result));
        Assert.Equal(expected, result?.ToString());
    }

    [Fact]
    public void A_locked_price_ignores_sales_until_its_last_holder_lets_go()
    {
        // Arguments are priority and price. Of the two at priority 1 the first listed wins, so the
        // price locks at 80.
        Sale early = new(1, 80), tied = new(1, 70), better = new(2, 50) { IsOn = false };
        var price = new ModifiableCurrency(Currency.CashCurrency(100), early, tied, better);
        price.RequestLockCurrentCurrency(early);
        better.IsOn = true;
        price.RequestLockCurrentCurrency(tied);

        // The second holder still keeps the lock, so the better sale, switched on meanwhile, has
        // no effect yet.
        price.RequestUnlockCurrentCurrency(early);
        Assert.Equal(80, price.CurrentCurrency.Value);

        price.RequestUnlockCurrentCurrency(tied);
        // With the last lock gone the highest priority sets the price: 50 - 100 = -50.
        Assert.Equal(-50, price.BonusValue);
    }

    private sealed class Sale(float priority, long price) : CurrencyModificationEffector
    {
        public bool IsOn { get; set; } = true;

        public override bool HasEffect => IsOn;

        public override float Priority => priority;

        protected override Currency GetModifiedCurrency(Currency baseCurrency) => baseCurrency with { Value = price };
    }
}
