/*
 * Checks terrain and roads by computing values at sample points, without drawing an image. The
 * first test asks each island's landform about the centres of its cells. The others work within a
 * single cell, whose centre is (0, 0) and whose edges lie at .5, and ask how far a point is from
 * the way's middle or what colour its surface has there.
 */
using System.Numerics;
using Quenbay.Assets.Imaging;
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
        // Index i becomes the centre of a cell, row by row: with a size of 10, i = 23 gives (3.5,
        // 2.5).
        var cells = Enumerable.Range(0, map.Size * map.Size).Select(i => new Vector2(i % map.Size + .5f, i / map.Size + .5f));

        // Sea, water and mountain cells are left out, as the limits on coast and height are meant
        // for the remaining ground.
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
            // The masks 0 to 15 are all combinations of the four sides.
            foreach (var way in Enumerable.Range(0, 16).Select(mask => new Way((Sides)mask, turning)))
            {
                foreach (var (_, outwards) in Way.Compass.Where(side => way.Has(side.Side)))
                {
                    foreach (var offset in (float[])[-.45f, -.2f, .2f, .45f])
                    {
                        // Swapping the components gives a direction along the edge. For outwards
                        // (1, 0) and offset .2 the point is (.5, .2), whose distance from the
                        // middle must be .2 whatever the shape, or the seam to the next cell would
                        // show.
                        var onEdge = outwards / 2 + new Vector2(outwards.Y, outwards.X) * offset;
                        Assert.Equal(MathF.Abs(offset), way.Across(onEdge), tolerance: .001f);
                    }
                }
            }
        }
    }

    // A road that ends in its cell, or stands alone, is still a piece of road: its centre line runs on into its closed end, and
    // that end is square paving with rounded corners, not the round patch that reads as a pond, the more so tinted for planning.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void A_lone_road_or_a_dead_end_keeps_its_centre_line_and_square_ends(int sides)
    {
        var way = new Way((Sides)sides);
        // Points level with the centre have a dot product of 0 and count as closed; with no sides
        // set, every point does.
        bool IsClosedSide(Vector2 point) => !Way.Compass.Any(side => way.Has(side.Side) && Vector2.Dot(point, side.Outwards) > 0);
        // A grid from -.5 to .5 in steps of 1/40. The odd count puts a point exactly on the
        // centre: i = 840 gives (20, 20) / 40 - .5 = (0, 0).
        var points = Enumerable.Range(0, 41 * 41).Select(i => (new Vector2(i % 41, i / 41) / 40) - new Vector2(.5f));
        var centreLine = points.Where(point => IsClosedSide(point) && WaySurfaces.Road(way, point) == Scalars.Rgb(0xffe9a0)).ToList();
        Assert.True(centreLine.Count >= 5, $"The closed end has {centreLine.Count} points of centre line.");

        // Asphalt is dark and the pavement light.
        Vector2[] corners = [new(-.29f, -.29f), new(-.29f, .29f), new(.29f, -.29f), new(.29f, .29f)];
        // Only corners at a closed end are checked: all four for a lone road, two for a dead end.
        // A corner without any road has no value and fails too.
        Assert.All(corners.Where(IsClosedSide), corner => Assert.True(WaySurfaces.Road(way, corner)!.Value.X < .6f, $"pavement at {corner}"));
    }
}
