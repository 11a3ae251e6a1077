/*
 * Pins how text becomes a currency type and how directions, walkers and roads convert into one
 * another. The tests compare inputs with exact results and share no state. Many inputs lie outside
 * the normal set, so a changed fallback fails here just as a changed mapping does.
 */
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class EnumConversionTests
{
    /// <summary>
    /// Case and spaces count, so "gold" and " Gold" give Unknown, and so does a comma list. The
    /// digits "5" do give Token, and "dye_red" gives PaintBucket. The Try form must return false
    /// exactly where the result is Unknown.
    /// </summary>
    [Theory]
    [InlineData("dye_red", CurrencyType.PaintBucket)]
    [InlineData("Gold", CurrencyType.Gold)]
    [InlineData("5", CurrencyType.Token)]
    [InlineData("gold", CurrencyType.Unknown)]
    [InlineData(" Gold", CurrencyType.Unknown)]
    [InlineData("Cash,Gold", CurrencyType.Unknown)]
    [InlineData("", CurrencyType.Unknown)]
    public void A_currency_name_names_a_type_only_when_it_is_that_members_name(string name, CurrencyType expected)
    {
        Assert.Equal(expected, name.ToCurrencyType());
        Assert.Equal(expected != CurrencyType.Unknown, CurrencyTypeExtensions.TryGetCurrencyType(name, out var type));
        Assert.Equal(expected, type);
    }

    /// <summary>
    /// The turning order is NE, SE, SW, NW and back to NE. None and the combined SE_NE have no
    /// single heading, so each of the three methods answers None.
    /// </summary>
    [Theory]
    [InlineData(Direction.NE, Direction.SW, Direction.SE, Direction.NW)]
    [InlineData(Direction.SW, Direction.NE, Direction.NW, Direction.SE)]
    [InlineData(Direction.NW, Direction.SE, Direction.NE, Direction.SW)]
    [InlineData(Direction.None, Direction.None, Direction.None, Direction.None)]
    [InlineData(Direction.SE_NE, Direction.None, Direction.None, Direction.None)]
    public void Directions_turn_only_as_single_directions(Direction direction, Direction opposite, Direction next, Direction previous) =>
        Assert.Equal((opposite, next, previous), (direction.Opposite(), direction.Next(), direction.Previous()));

    [Fact]
    public void Walkers_roads_and_flags_convert_and_fall_back_for_the_rest()
    {
        // The undefined walker value 7 falls back to Road, and below RoadOverPath falls back to
        // Car.
        Assert.Equal(
            [RoadType.Path, RoadType.Road, RoadType.River, RoadType.Road],
            new[] { WalkerType.Pedestrian, WalkerType.Car, WalkerType.Boat, (WalkerType)7 }.Select(walker => walker.ToRoadType()));
        Assert.Equal(
            [WalkerType.Pedestrian, WalkerType.Car, WalkerType.Boat, WalkerType.Car],
            new[] { RoadType.Path, RoadType.Road, RoadType.River, RoadType.RoadOverPath }.Select(road => road.ToWalkerType()));
        Assert.Equal([1, 4, 8], Direction.NW_SW_NE.SplitFlagsForSelection());
        Assert.Equal((true, false), (Direction.SE.IsOpposite(Direction.NW), Direction.SE.IsOpposite(Direction.SW)));
    }
}
