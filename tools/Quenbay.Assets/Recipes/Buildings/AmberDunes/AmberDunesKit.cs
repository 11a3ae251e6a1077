/*
 * Holds the palette and the reusable parts from which the region's recipes are composed. The parts
 * draw through the imported Ornaments helpers and work in whatever At scope the caller has open,
 * so a whole part can be moved, turned or scaled from outside. Adobe returns its Block so that
 * callers can add doors, awnings or another room to it; the other parts only draw.
 */
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.AmberDunes;

/// <summary>The architecture of Amber Dunes: mud brick, pointed arches, glazed domes and bright cloth.</summary>
internal static class AmberDunesKit
{
    public static readonly Material Ochre = new(Rgb(0xf2b866), Pattern.Plaster);
    public static readonly Material Clay = new(Rgb(0xe88c58), Pattern.Plaster);
    public static readonly Material Lime = new(Rgb(0xfff0d4), Pattern.Plaster);
    public static readonly Material Sandstone = new(Rgb(0xf0c888), Pattern.Masonry);
    public static readonly Material Turquoise = new(Rgb(0x22c4c8), Gloss: .4f);
    public static readonly Material Lapis = new(Rgb(0x3462d0), Gloss: .4f);
    public static readonly Material Crimson = 0xd8384c;
    public static readonly Material Courtyard = new(Rgb(0xf0b48c), Pattern.Paving);
    /// <summary>
    /// Shared between the shelf, which receives the whole style, and Portal and Minaret, which read
    /// its Trim, so a change here reaches both.
    /// </summary>
    public static readonly BuildingStyle Style = new(0xfff4dc, new(Rgb(0x17527c), Glow: .4f, Foot: Rgb(0x36b0c8)), 0xe0b078);

    /// <summary>A mud-brick room with a soft parapet and the ends of its roof beams showing.</summary>
    public static Block Adobe(float x, float y, float width, float depth, float height, Material wall, float z = 0)
    {
        var room = Box(x, y, z, width, depth, height, wall, .5f, 1.8f);
        FlatRoof(room, wall.Shade(1.04f), Lime.Shade(.95f));
        // Beam ends keep 4 clear of each corner and number one per 6 of wall, rounded down: a wall
        // of 24 gets four discs between -8 and 8.
        OnWalls(room, room.Top - 2.6f, length =>
            Along(4 - length / 2, 0, length / 2 - 4, 0, (int)(length / 6), _ => Disc(0, 0, 0, .85f, 3.4f, DarkWood)));
        return room;
    }

    /// <summary>A tall tiled gateway in the middle of the front wall.</summary>
    public static void Portal(Block block, float width, float height, Material frame, Material tiles)
    {
        // Only X, Y, Depth and Z of the block are read, so a bare Block can place a gate. The
        // origin moves to the foot of the front wall until the method ends; the frame is 8 deep,
        // so half of it stands out, and the tiles and arch sit .4 further forward to stay visible.
        using var scope = At(block.X, block.Y + block.Depth / 2, block.Z);
        var gate = Box(0, 0, 0, width, 8, height, frame);
        Box(0, .4f, 2, width - 4, 8, height - 5, tiles.With(Pattern.Brick));
        Band(gate, height, Style.Trim);
        At(0, 4.4f, 0, () => Archway(width * .52f, height * .74f, pointed: true));
    }

    public static void Minaret(float x, float y, float height, Material wall, Material cap, float z = 0)
    {
        Cylinder(x, y, z, 5.4f, height, wall, 4);
        // Rings sit at 30% and 65% of the height, with radii 5.4 and 4.9, so they stand proud of
        // the narrowing shaft.
        Repeat(2, ring => Cylinder(x, y, z + height * (.3f + ring * .35f), 5.4f - ring * .5f, 2.5f, cap));
        // The profile starts 4 below the shaft's top, which puts the balcony floor exactly at
        // height; the posts stand there, and their 9 is the same 9 that lifts the dome.
        Lathe(x, y, z + height - 4, Style.Trim, [(4, 0), (7, 3), (7, 6), (6, 6), (6, 4), (0, 4)]);
        At(x, y, z + height, () => Around(6, 3.2f, _ => Post(0, 0, 0, 9, .7f, Style.Trim)));
        OnionDome(x, y, z + height + 9, 5.2f, cap);
    }

    public static void DomeOnDrum(float x, float y, float z, float radius, Material drum, Material dome)
    {
        Cylinder(x, y, z, radius * .84f, 14, drum);
        // One window per 2 of radius, rounded down: a dome of radius 25 gets twelve.
        RoundStorey(x, y, z - 2, radius * .84f, new string('p', (int)(radius * .5f)));
        OnionDome(x, y, z + 14, radius, dome, dome.Shade(.9f));
    }

    /// <summary>A carpet that lies about the origin.</summary>
    public static void Rug(float width, float length, Material field, Material border)
    {
        // All four layers start at the same height and grow .1 thicker as they shrink, so each
        // shows above the one beneath without sharing a surface.
        Box(0, 0, 0, width, length, .5f, field.Lit(.15f), .1f);
        Box(0, 0, 0, width - 2, length - 2, .6f, border, .1f);
        Box(0, 0, 0, width - 3.6f, length - 3.6f, .7f, field.Lit(.15f), .1f);
        Slab(0, 0, 0, .8f, border, Polygon((width * .24f, 0), (0, length * .28f), (-width * .24f, 0), (0, -length * .28f)));
    }

    /// <summary>A striped cloth that sags between four poles.</summary>
    public static void Canopy(float x, float y, float width, float depth, Material cloth, float z = 0)
    {
        AtCorners(x, y, width, depth, () => Post(0, 0, z, 16, .6f, DarkWood));
        // The cloth hangs at 15.5 along both edges of its depth and dips to 13.1 halfway, where
        // the sine reaches 1.
        Sheet(7, 6, (u, v) =>
            new(x + (u - .5f) * width, y + (v - .5f) * depth, z + 15.5f - 2.4f * Sin(v * PI)), cloth.Lit(.25f), White.Lit(.25f));
    }

    public static void Camel(float x, float y, float turn, Material saddle)
    {
        using var scope = At(x, y, 0, turn);
        Material hide = 0xd49a54;
        Legs(8, 3, 8, .7f, hide);
        Ball(0, 0, 9.5f, 6, hide, .55f, .5f);
        Ball(-.5f, 0, 12, 3.6f, saddle, 1, .95f, Yellow);
        // The neck climbs from (4, 0, 9.5) to (9, 0, 16.5), where the head is placed, so an
        // unturned camel faces positive x.
        Tube(t => new(4 + 5 * Sin(t * PI / 2), 0, 9.5f + 7 * t * t), 1.5f, hide, 5, 1.1f);
        Ball(10.2f, 0, 17, 2.4f, hide, .6f, .6f);
    }
}
