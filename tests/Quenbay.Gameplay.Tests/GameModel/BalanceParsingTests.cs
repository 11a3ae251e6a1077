/*
 * Checks how balance text turns into values, groups and finished properties, and what becomes of
 * server overrides on the way. The parser tests work on strings alone, while the override tests
 * pass reply texts through the nested Server, either to the file parser or to Properties.Build.
 * HeadlessHost collects the errors and warnings that the override tests assert on. Each test runs
 * under a German culture, which the constructor sets and Dispose takes back.
 */
using System.Globalization;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Player;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class BalanceParsingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the culture to
    /// restore.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// German swaps the roles of comma and point: a parser that used the current culture would read
    /// "2.5" as 25 and "1,000" as 1.
    /// </summary>
    public BalanceParsingTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

    /// <summary>
    /// The runtime type of the expected value is the type the text is parsed to, so the literals
    /// matter: -5L asks for a long and 2.5m for a decimal. The date comes out in UTC, 12:30 at
    /// +02:00 being 10:30. Six colour digits leave the fourth component at 1, while eight set it. A
    /// range with nothing after the tilde ends where it starts.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { " TRUE ", true },
        { "1,000", 1000 },
        { "5-", -5L },
        { "2.0", 2 },
        { "2.5", 2.5m },
        { "0.25", 0.25f },
        { "cash", CurrencyType.Cash },
        { "residential, Community", BuildingType.Residential | BuildingType.Community },
        { "2024-03-01T12:30:00+02:00", new DateTime(2024, 3, 1, 10, 30, 0) },
        { "#FF000000", new Color(1, 0, 0, 0) },
        { "#0000ff", new Color(0, 0, 1, 1) },
        { "3~", new Range<int>(3, 3) },
        { "0.5~2", new Range<double>(0.5, 2) },
        { "a, 5", KeyValuePair.Create("a", 5) },
        { "empty", Currency.Invalid },
    };

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _host.Dispose();
    }

    [Theory]
    [MemberData(nameof(Values), DisableDiscoveryEnumeration = true)]
    public void Values_read_the_same_in_every_culture(string text, object expected) =>
        Assert.Equal(expected, PropertiesParser.Parse(expected.GetType(), text));

    /// <summary>
    /// "5.5" fails as an int although "2.0" passes above: a decimal point is fine as long as the
    /// value is whole. "Cash,1,Gold" fails because its last name has no amount. The type of the
    /// exception is left open.
    /// </summary>
    [Theory]
    [InlineData("yes", typeof(bool))]
    [InlineData("1e3", typeof(double))]
    [InlineData("NaN", typeof(float))]
    [InlineData("5.5", typeof(int))]
    [InlineData("1~2~3", typeof(Range<int>))]
    [InlineData("#12345", typeof(Color))]
    [InlineData("Cash,1,Gold", typeof(Currencies))]
    [InlineData("Cash,1.5", typeof(Currencies))]
    public void A_bad_value_is_an_error_and_never_a_default(string text, Type type) =>
        Assert.ThrowsAny<Exception>(() => PropertiesParser.Parse(type, text));

    [Fact]
    public void Items_that_hold_commas_are_separated_by_bars()
    {
        // Only what stands between the brackets is read and the empty item is dropped, which
        // leaves 1 and 2.
        Assert.Equal([1, 2], PropertiesParser.ParseList<int>("x[1,, 2]y"));
        Assert.Equal([Currency.CashCurrency(5), Currency.GoldCurrency(2)], PropertiesParser.ParseList<Currency>("[Cash,5 | Gold,2]"));
        // The bar parts the two sets and the commas stay inside them: 100 + 5 gives 105, and the
        // second set 10.
        Assert.Equal([105L, 10L], PropertiesParser.ParseList<Currencies>("[[Cash,100,Gold,5]|[Cash,10]]").Select(set => set.SumValues));
        Assert.Throws<FormatException>(() => PropertiesParser.ParseList<int>("1,2"));
    }

    [Fact]
    public void The_file_becomes_groups_in_the_order_they_first_appear()
    {
        // The line starting with #, the one without an equals sign and the one without a key all
        // drop out. Of the two b.x lines the later wins, and only its first equals sign splits it,
        // so "1=2 # 3" stays whole, # included. Group b comes first because its first line does,
        // not by the alphabet.
        var root = PropertiesFileParser.ParsePropertyFileFormat("b.type = t\r\n#b.x = 0\nnonsense\n= 5\na.type = t\nb.x = 1\nb.x = 1=2 # 3");

        Assert.Equal(["b", "a"], root.GetPropertyDictionariesWithType("t", group => group.BaseKey));
        Assert.Equal("1=2 # 3", root.GetPropertyDictionary("b").GetProperty<string>("x"));
        // A missing key gives the fallback on an optional read, but a required read throws and
        // names the full key.
        Assert.Null(root.GetPropertyDictionary("a").GetOptionalProperty<int>("x", null));
        Assert.Contains("'a.x'", Assert.ThrowsAny<Exception>(() => root.GetPropertyDictionary("a").GetProperty<int>("x")).Message);
    }

    [Fact]
    public void The_first_server_to_override_a_key_wins_and_a_bad_override_changes_nothing()
    {
        // Within one reply the first price counts too, so 2 beats the 9 after it as well as the
        // second server's 3. The capital P keeps the first sizes line from counting, which leaves
        // that key free for [3,4]. The file's own values stay for stock, whose override is no int,
        // and for tax, which is marked; inn creates no group.
        var root = PropertiesFileParser.ParsePropertyFileFormat(
            "shop.price = 1\nshop.sizes = [1]\nshop.stock = 1\n[NotOverridable]shop.tax = 1",
            [
                new Server("property.shop.price = 2\nproperty.shop.price = 9\nproperty.shop.stock = many\nProperty.shop.sizes = [9]"),
                new Server("property.shop.price = 3\nproperty.shop.sizes = [3,4]\nproperty.shop.tax = 3\nproperty.inn.beds = 3"),
            ]);
        var shop = root.GetPropertyDictionary("shop");

        Assert.Equal((2, 1, 1), (shop.GetProperty<int>("price"), shop.GetProperty<int>("stock"), shop.GetProperty<int>("tax")));
        Assert.Equal([3, 4], shop.GetPropertyList<int>("sizes"));
        Assert.False(root.HasPropertyDictionary("inn"));
        Assert.StartsWith("Failed to parse 'many' to 'Int32'", Assert.Single(_host.Errors));
        Assert.Collection(
            _host.Warnings,
            warning => Assert.StartsWith("Duplicate key in 'Test'", warning),
            warning => Assert.EndsWith("already been overriden: 'shop.price = 3'", warning),
            warning => Assert.EndsWith("can no be overridden: 'shop.tax = 3'", warning),
            warning => Assert.EndsWith("does not exist in the balance: '.inn.beds = 3'", warning));
    }

    [Fact]
    public void An_override_that_breaks_a_record_is_left_out_and_the_others_apply()
    {
        var properties = Properties.Build(
        [
            new Server(
                "property.gameState.showUpgradeSignLevel = 41\nproperty.dyeBalloon.colors = [dye_nope]\n" +
                "property.walkerBalloons.maxBalloons = 5\nproperty.gameState.cityStatsWarningCooldownMinutes = soon"),
            new Server("property.dyeBalloon.amount = 3~4\nproperty.starterPack.activeStarterPackVariant = nope"),
        ]);

        var dyeBalloon = properties.AllWalkerBalloonProperties.OfType<DyeWalkerBalloonProperties>().Single();
        Assert.Equal((41, 5), (properties.GameStateProperties.ShowUpgradeSignLevel, properties.NormalWalkerBalloonSpawnerProperties.MaxBalloons));
        // The amount comes from the second server, while the refused colour list leaves the 8
        // colours of the balance in place.
        Assert.Equal((3, 4, 8), (dyeBalloon.Amount.Minimum, dyeBalloon.Amount.Maximum, dyeBalloon.Colors.Count));
        Assert.Equal("standard", properties.StarterPackProperties.ActiveContents.BaseKey);
        // The source still names the balance file's origin, even with overrides applied.
        Assert.Equal("Resources", properties.PropertiesSource);
        Assert.Collection(
            _host.Warnings.Where(warning => warning.Contains("cannot be built")),
            warning => Assert.Contains("from 'Server' will be ignored. The balance cannot be built with it: 'dyeBalloon.colors = [dye_nope]'", warning),
            warning => Assert.Contains("'starterPack.activeStarterPackVariant = nope' (StarterPackProperties couldn't find", warning));
        // A value that cannot be parsed is logged as an error and is not among the refused
        // overrides above. How often it is logged is left open.
        Assert.All(_host.Errors, error => Assert.StartsWith("Failed to parse 'soon'", error));

        // A balance file that cannot be built is not the servers' doing, and fails as it would without them.
        Resources.Replace(PropertiesFileParser.PropertiesFileName, $"{PropertiesFileParser.LoadFromAsset()}\nstarterPack.activeStarterPackVariant = gone");
        Assert.Contains("'gone'", Assert.ThrowsAny<Exception>(() => Properties.Build([new Server("property.gameState.showUpgradeSignLevel = 41")])).Message);
    }

    [Fact]
    public void Multipliers_round_prices_up_and_default_to_one()
    {
        var multipliers = new MultiplierProperties(
            PropertiesFileParser.ParsePropertyFileFormat("multipliers.expansionCashCost = 1.5\nmultipliers.none = 7"));

        // 3 × 1.5 is 4.5, which rounds up to 5.
        Assert.Equal(5, multipliers.MultiplyProperty(3, MultiplierType.ExpansionCashCost));
        // XP is not in the text and so counts as 1; None stays 1 even though the text gives it a
        // 7.
        Assert.Equal((1m, 1m), (multipliers.GetMultiplier(MultiplierType.XP), multipliers.GetMultiplier(MultiplierType.None)));
        Assert.Equal(15, multipliers.MultiplyProperty(Currency.GoldCurrency(10), MultiplierType.None, MultiplierType.ExpansionCashCost).Value);
    }

    [Fact]
    public void Versions_compare_by_number_and_sort_newest_first()
    {
        List<VorrGameVersion> versions = [new(1, 9, 9), new(2, 0, 0), new(1, 10, 0)];
        versions.Sort();

        // Compared as text, 1.9.9 would come before 1.10.0 in this newest-first order.
        Assert.Equal("2.0.0 1.10.0 1.9.9", string.Join(' ', versions));
        // The operators run the natural way, unlike the sort: the parsed 1.10.0 is less than
        // 2.0.0, which stands first in the list. Spaces around a part are accepted.
        Assert.True(VorrGameVersion.TryParse("1. 10 .0", out var parsed) && parsed >= versions[1] && parsed < versions[0]);
        Assert.False(VorrGameVersion.TryParse("1.5", out _) || VorrGameVersion.TryParse("1.x.0", out _));
    }

    /// <summary>
    /// Sends the reply through the real ServerProperties, so its key prefix and duplicate rules
    /// apply here too; "Test" is the name that the duplicate warning quotes.
    /// </summary>
    private sealed class Server(string reply) : IPropertyOverrideProvider
    {
        public IReadOnlyDictionary<string, string> GetPropertyOverrides() => new ServerProperties(reply, "Test").OverrideProperties;
    }
}
