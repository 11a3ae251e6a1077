/*
 * Holds the materials, the style and the building parts shared by the recipes of a snowy set. The
 * recipes import it statically and call SnowLot first, then place walls, trees and props on it.
 * Methods draw into the current placement; Cabin alone returns its block, for storeys and roofs to
 * be fitted to.
 */
namespace Quenbay.Assets.Recipes.Buildings.Frostpeak;

/// <summary>The architecture of Frostpeak: logs and painted boards under snow, with a fire in every window.</summary>
internal static class FrostpeakKit
{
    public static readonly Material Logs = new(Rgb(0xc4803f), Pattern.Logs);
    public static readonly Material Tarred = new(Rgb(0x8a5436), Pattern.Ribs);
    public static readonly Material BarnRed = new(Rgb(0xd8443c), Pattern.Ribs);
    public static readonly Material Granite = new(Rgb(0xaab2c4), Pattern.Masonry);
    public static readonly Material Slate = 0x4c6398;
    public static readonly Material Spruce = 0x22886a;
    public static readonly Material Ice = new(Rgb(0xc4f0ff), Pattern.Glass, Gloss: .5f, Glow: .35f, Foot: Rgb(0x62c0f0));
    public static readonly Material Cobbles = new(Rgb(0xc0c4d4), Pattern.Paving);
    public static readonly BuildingStyle Style = new(White, new(Rgb(0xe8701c), Glow: .85f, Foot: Rgb(0xffd450)), 0xb4bed2, Snowy: true);

    /// <summary>A lot of snow with drifts along its edges.</summary>
    public static void SnowLot(int cells)
    {
        Lot(cells, Snow);
        var edge = cells * CellSize / 2 - 7;
        // Drifts go only along the +y and +x edges, 7 units inside the border, with two per cell
        // on each: SnowLot(3) adds twelve.
        Repeat(cells * 2, _ => Dome(Between(-edge, edge), edge, 0, Between(3, 5), Snow, .45f));
        Repeat(cells * 2, _ => Dome(edge, Between(-edge, edge), 0, Between(3, 5), Snow, .45f));
    }

    public static void Fir(float x, float y, float scale = 1, float z = 0)
    {
        Pine(x, y, scale, snowy: true, z);
    }

    public static void SmokingChimney(float x, float y, float z, float height)
    {
        Chimney(x, y, z, height, Granite);
        // The smoke starts 4 above the chimney's top, so it follows a change of z or height.
        Smoke(x, y, z + height + 4);
    }

    /// <summary>Log walls whose ends cross at the corners.</summary>
    public static Block Cabin(float x, float y, float width, float depth, float height, Material wall, float z = 0)
    {
        var cabin = Body(x, y, width, depth, height, wall, z, corners: false);
        // Even courses are 5.4 by 2.8 and odd ones 2.8 by 5.4, so the log ends cross in turn. The
        // cast drops a partial course: height 20 gives 6 courses ending at 19, below the wall top.
        AtCorners(x, y, width, depth, () => Repeat((int)(height / 3.2f), course => Box(0, 0, z + course * 3.2f, 5.4f - course % 2 * 2.6f, 2.8f + course % 2 * 2.6f, 3, Wood, 1)));
        return cabin;
    }

    /// <summary>A crag with a cap of snow.</summary>
    public static void Peak(float x, float y, float radius, float squash)
    {
        // Three shapes overlap upwards, with heights scaled by radius times squash. For radius 22
        // and squash 1.9 that is 41.8: the snow starts at about 21.7, the tip at 33.4, and the
        // summit is near 51.
        Boulder(x, y, radius, squash, material: 0x9aa4bc);
        Boulder(x, y, radius * .72f, squash * .7f, radius * squash * .52f, Snow.Shade(1.12f));
        Lathe(x, y, radius * squash * .8f, Snow, [(radius * .46f, 0), (0, radius * squash * .42f)], segments: 5, shading: Shading.Faceted);
    }

    public static void Sledge(float x, float y, float turn)
    {
        using var scope = At(x, y, 0, turn);
        // The fifth power keeps the runner almost flat, then curls it up: height 0.5 at the back,
        // 0.61 halfway and 4 at the front.
        BothSides(side => Tube(t => new(t * 13 - 6, side * 2.6f, .5f + 3.5f * Pow(t, 5)), .5f, Red, 6));
        Box(-1, 0, 1.5f, 9, 6, 1, Wood);
    }

    public static void Gift(float x, float y, float size, Material paper, float z = 0)
    {
        Box(x, y, z, size, size, size * .85f, paper);
        // The ribbons are 4% wider and slightly taller than the box, so they show on its faces
        // rather than lying inside them.
        Box(x, y, z, size * .22f, size * 1.04f, size * .88f, Yellow, .1f);
        Box(x, y, z, size * 1.04f, size * .22f, size * .88f, Yellow, .1f);
        BothSides(side => Ball(x + side * size * .16f, y, z + size * .98f, size * .17f, Yellow));
    }

    /// <summary>Carved prows at both ends of a roof's ridge.</summary>
    public static void DragonHeads(Block block, float ridge, bool toFront)
    {
        // The turn lays the local x axis along the ridge, so the length comes from Depth for a
        // front-facing roof and from Width otherwise. A depth of 46 puts the necks 25 from the
        // middle, 2 beyond the wall. The ridge must equal the height given to Gable.
        using var scope = At(block.X, block.Y, block.Top + ridge, toFront ? 90 : 0);
        var end = (toFront ? block.Depth : block.Width) / 2 + 2;
        BothSides(side => Tube(t => new(side * (end + 6 * Sin(t * 2.2f)), 0, 11 * t), 1.7f, DarkWood, 5, 1.1f));
        BothSides(side => Rod(new(side * (end + 4), 0, 11), new(side * (end + 10), 0, 10.5f), 1.8f, Gold, .7f));
    }
}
