using System.Numerics;
using Quenbay.Assets.Recipes.Terrain;
using Quenbay.Assets.Recipes.Tiles;

namespace Quenbay.Assets.Tests;

public class LandscapeTests
{
    public static TheoryData<string> Islands => [.. Climate.All.Select(climate => climate.IslandId)];

    [Theory]
    [MemberData(nameof(Islands))]
    public void Every_land_cell_is_painted_dry_level_and_inside_the_background(string islandId)
    {
        var map = new IslandMap(islandId);
        var land = new Landform(map, Climate.All.Single(climate => climate.IslandId == islandId));
        var cells = Enumerable.Range(0, map.Size * map.Size).Select(i => new Vector2(i % map.Size + .5f, i / map.Size + .5f));

        Assert.All(cells.Where(cell => map[cell] is not (Ground.OpenSea or Ground.Water or Ground.Mountain)), cell =>
        {
            Assert.True(land.At(cell).Coast > 0, "under water");
            Assert.True(land.At(cell).Height < 10, "on a mountain");
            Assert.InRange(map.ToPixel(cell).X, 100, map.Side - 100);
            Assert.InRange(map.ToPixel(cell).Y, 100, map.Side - 100);
        });
    }

    [Fact]
    public void Every_shape_of_way_meets_its_neighbour_like_a_straight_one()
    {
        foreach (var turning in Enum.GetValues<Turning>())
        {
            foreach (var way in Enumerable.Range(0, 16).Select(mask => new Way((Sides)mask, turning)))
            {
                foreach (var (_, outwards) in Way.Compass.Where(side => way.Has(side.Side)))
                {
                    foreach (var offset in (float[])[-.45f, -.2f, .2f, .45f])
                    {
                        var onEdge = outwards / 2 + new Vector2(outwards.Y, outwards.X) * offset;
                        Assert.Equal(MathF.Abs(offset), way.Across(onEdge), tolerance: .001f);
                    }
                }
            }
        }
    }
}
