/*
 * Registers the forge and the wonders with the recipe book and models each of them. Define puts
 * every builder on one shelf under its id, with a number equal to the one that builder passes to
 * Lot. A builder lays its lot, then stacks solids, often reading Top from a returned block to
 * place the next one. Key, Hammer, Giant and IceTower draw around a local origin or given
 * coordinates, so their callers position them. Parts that move are drawn in Moving callbacks from
 * a phase.
 */
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings;

/// <summary>The forge and the wonders, which stand on their islands from the start.</summary>
internal sealed class Monuments : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        var shelf = new BuildingShelf(book, "monuments", BuildingStyle.Default);
        shelf.Add("forge", 3, Forge);
        shelf.Add("wonder_colossus", 4, Colossus);
        shelf.Add("wonder_pyramid", 4, Pyramid);
        shelf.Add("wonder_ice_palace", 4, IcePalace);
    }

    private static void Forge()
    {
        Material brick = new(Rgb(0xd8704c), Pattern.Brick);
        Material stone = new(Rgb(0xb8b0b0), Pattern.Masonry);
        Material melt = new(Rgb(0xff7020), Pattern.Lava, Glow: 1);
        Lot(3, new Material(Rgb(0xd8ccc0), Pattern.Paving));
        var hall = Body(-18, -18, 68, 62, 36, stone, corners: false);
        OnFront(hall, 0, () => Archway(24, 26, brick));
        OnFront(hall, 0, () => Extrude(0, 0, 0, 1.2f, WarmGlass, Arch(19, 21)));
        Storey(hall, 6, "a   a", "");
        Gable(hall, 26, 0x4a68c0, Cream, toFront: true, overhang: 4);
        OnFront(hall, 45, () => At(0, 5, 0, Key, roll: 8));
        // The profile lists radius and height pairs from the ground up. Its last point turns back
        // down from 92 to 88 inside the lip, which leaves a hollow mouth under the smoke.
        Lathe(34, -20, 0, brick, [(20, 0), (20, 22), (11, 44), (8, 86), (10, 88), (10, 92), (6, 92), (6, 88)], segments: 32);
        // The hoops follow the profile's shoulders: radius 20 at height 22, then radius 11 at
        // height 46.
        Repeat(2, hoop => Hoop(34, -20, 22 + hoop * 24, 20 - hoop * 9, 1.2f, Dark));
        At(36, -.6f, 0, () => Extrude(0, 0, 0, 1.4f, melt, Arch(12, 15)));
        Box(36, 16, 0, 10, 32, 3, Dark);
        // The melt runs in a strip from the furnace mouth near y = 0 to the round basin at y = 38,
        // lying on top of the dark channel that is 3 high.
        Box(36, 16, 3, 6, 30, .4f, melt);
        Cylinder(36, 38, 0, 8, 7, Dark, 10);
        Cylinder(36, 38, 7, 8.4f, .4f, melt);
        Smoke(34, -20, 93, 2);
        Extrude(2, 34, 0, 9, Dark.Shiny, Polygon((-7, 0), (7, 0), (3, 5), (7, 9), (15, 13), (-9, 13), (-9, 9), (-3, 5)));
        Post(-16, 38, 0, 19, 1.8f, DarkWood);
        // With no roll the hammer head's underside is at 18 - 5 = 13, the height of the anvil's
        // face, and its x is -16 + 18 = 2, the anvil's centre. The absolute sine lifts it by up to
        // 38 degrees at phase .5 and brings it back down at phase 1. Moving the post, pivot or
        // anvil alone breaks the strike.
        Moving(phase => At(-16, 38, 18, Hammer, roll: -38 * Abs(Sin(phase * PI))));
        Crate(-44, 30, Gold);
        Crate(-44, 40, Silver);
        Crate(-34, 48, Gold);
        Barrel(50, 12);
    }

    private static void Colossus()
    {
        Material bronze = new(Rgb(0x48c4ac), Gloss: .4f), marble = new(Rgb(0xfbf0dc), Pattern.Masonry);
        Lot(4, Paving);
        Pool(0, 0, 140, 140, 20);
        Box(0, 0, 0, 104, 104, 10, marble, .6f, 6);
        Steps(0, 52, 0, 34, 24, 10, White);
        var pedestal = Body(0, 0, 54, 54, 34, marble, 10);
        Storey(pedestal, 12, "aDa", "aaa", Gold);
        Band(pedestal, 40, White, 5, 10);
        Band(pedestal, 41.5f, Gold, 1.6f, 10.3f);
        // On each wall, six columns stand 6 units out, 13.2 apart, with both ends included.
        OnWalls(pedestal, 10, _ => Along(-33, 6, 33, 6, 6, _ => Column(0, 0, 0, 30, White)));
        AtCorners(0, 0, 90, 90, () => Cypress(0, 0, 1, 10));
        BothSides(side => At(side * 42, 61, 0, () => Jets(5, (0, 2), (6, 1.3f), 12)));
        At(0, 0, 45, () => Giant(bronze), turn: -28);
    }

    private static void Pyramid()
    {
        Material sandstone = new(Rgb(0xf4c880), Pattern.Masonry), lapis = 0x3462d0;
        Lot(4, Sand);
        var tier = Box(-8, -10, 0, 132, 128, 4, sandstone);
        for (var i = 0; i < 4; i++)
        {
            var width = 122 - i * 24;
            // The taper ratio makes each tier's top as wide as the next tier's foot: 122 narrows
            // to 98, then 74, 50 and 26, which is the width of the gold cap. The 24f keeps the
            // division from being done in integers, where the ratio would be 0.
            tier = Taper(-8, -10, tier.Top, width, width, 22, sandstone, (width - 24f) / width);
            Band(tier, tier.Top - 1.4f, i % 2 == 0 ? lapis : Gold, 2.4f, 1);
        }

        Taper(-8, -10, tier.Top, 26, 26, 24, Gold, 0);
        var gate = Taper(-8, 48, 0, 40, 26, 32, new Material(Rgb(0xe88c58), Pattern.Masonry), .9f);
        Band(gate, 32, lapis, 3, 2);
        At(-8, 61, 0, () => Archway(14, 22, Gold));
        Patch(-8, 68, 22, 14, Red);
        BothSides(side => Brazier(-8 + side * 17, 70, 0, Gold));
        // The inner Taper draws the shaft and hands back its Top, on which the outer one sets the
        // gold point. The shaft narrows from 9 to 9 * .7 = 6.3, the width of the point's foot.
        BothSides(side => Taper(-8 + side * 40, 66, Taper(-8 + side * 40, 66, 0, 9, 9, 38, sandstone, .7f).Top, 6.3f, 6.3f, 7, Gold, 0));
        Along(66, -56, 66, 60, 4, i => Palm(0, 0, .9f + i % 2 * .2f, i * 80));
        Pool(67, 2, 10, 22, 5);
        using var sun = At(-8, -10, 132, turn: -45);
        Ball(0, 0, 0, 9, Gold.Lit(.7f));
        // The star has 12 points, so a turn of 30 degrees per loop brings it back to the same
        // outline and the repeat is seamless.
        Moving(phase => At(0, -1, 0, () => Extrude(0, 0, 0, 1, Orange.Lit(.9f), Star(12, 18, 11)), roll: phase * 30));
    }

    private static void IcePalace()
    {
        Material ice = new(Rgb(0xd0f4ff), Pattern.Glass, Gloss: .5f, Glow: .3f, Foot: Rgb(0x48a8f0));
        // The style has to be set before the walls and the portal, since the portal's glass is
        // read from BuildingStyle.Current.
        UseStyle(new(White, new(Rgb(0x7848e0), Glow: .8f, Foot: Rgb(0xff9ce0)), 0x8cc4f0));
        Lot(4, Snow);
        Prism(0, -4, 0, 72, 8, ice, 8);
        Steps(0, 58, 0, 30, 18, 8, White);
        Prism(0, -8, 8, 46, 40, ice, 8, 22);
        // An octagon of radius 46 has its faces 46 * cos(22.5°), or about 42.5, from the axis, so
        // 42.6 puts the windows just proud of the wall. The block has no height or depth and only
        // gives Storeys a width to divide.
        At(0, -8, 0, () => Around(8, 42.6f, _ => Storeys(new Block(0, 0, 0, 30, 0, 0), 10, 2, "ppp", "", height: 18), 22.5f));
        var portal = Box(0, 38, 8, 28, 18, 34, ice);
        OnFront(portal, 8, () => Extrude(0, 0, 0, 1, BuildingStyle.Current.Glazing, PointedArch(16, 28)));
        Taper(0, 38, 42, 32, 22, 20, White, 0);
        IceTower(0, -8, 17, 112, ice);
        At(0, -8, 0, () => Around(4, 25, _ => IceTower(0, 0, 8.5f, 82, ice), 20));
        At(0, -6, 0, () => Around(6, 58, i => IceTower(0, 0, 9.5f, 44 + i % 2 * 10, ice), 30));
        AtCorners(0, 0, 128, 128, () => Crystals(0, 0, 1.7f, ice));
        // A sixth of a turn per loop matches the star's six points, so the motion repeats without
        // a jump.
        Moving(phase => At(0, -8, 172, () => Extrude(0, 0, 0, 1.4f, White.Lit(.9f), Star(6, 12, 4)), turn: -45, roll: phase * 60));
    }

    private static void Key()
    {
        Ring(-11, 0, 0, 5.4f, 2, Gold);
        Rod(new(-6, 0, 0), new(18, 0, 0), 1.8f, Gold);
        Along(10, 0, 15.5f, 0, 2, _ => Box(0, 0, -7, 3, 2.6f, 6, Gold));
    }

    private static void Hammer()
    {
        // The origin is the pivot on the handle; the head sits 18 units along +x, and the forge
        // relies on that distance.
        Rod(new(-4, 0, 0), new(18, 0, 0), 1.2f, Wood);
        Box(18, 0, -5, 7, 7, 10, Silver, 1);
    }

    private static void Giant(Material bronze)
    {
        foreach (var side in Signs)
        {
            Box(side * 13, 3, 0, 10, 17, 6, bronze, 2.6f, 4);
            // The legs lean inwards from 13 to 7 off centre and end at 46, hidden inside the skirt
            // that starts at 34.
            Rod(new(side * 13, 0, 4), new(side * 7, 0, 46), 4.4f, bronze, 7);
            Ball(side * 14, 0, 82, 6.6f, bronze);
        }

        Lathe(0, 0, 34, bronze, [(17, 0), (11.5f, 24)], bronze.Shade(.85f), 24, 1);
        Cylinder(0, 0, 56, 12.2f, 4, Gold);
        Ball(0, 0, 73, 14, bronze, 1.3f, .72f);
        // The cape widens from 26 at the shoulders to 44 at the hem as v goes from 0 to 1. The
        // ripple is scaled by v, so the cloth is smooth at the top and waves most at the bottom.
        Sheet(10, 6, (u, v) => new((u - .5f) * (26 + 18 * v), -9 - 9 * v + 2 * v * Sin(u * 5 * PI), 86 - 70 * v), Gold);
        Ball(0, 1, 98, 8.4f, bronze, 1.15f);
        Ball(0, 9.2f, 97, 1.6f, bronze, 1.5f);
        BothSides(side => Ball(side * 3.2f, 8, 99.6f, 1.2f, bronze.Shade(.45f)));
        Ring(0, 8, 98, 4.4f, .5f, bronze.Shade(.5f), 240, 300);
        // The rays fan from -78 to 78 degrees around the head, with ray 3 upright.
        Repeat(7, ray => At(0, 0, 101, () => Cone(0, 0, 7, 2.2f, 11, Gold), roll: ray * 26 - 78));
        // The raised arm starts at the shoulder ball and ends at (26, 2, 108), inside the torch
        // handle that starts at 104. Move the arm's end, torch and flame together.
        Tube(t => new(14 + 12 * Sin(t * PI / 2), 2, 82 + 26 * t * t), 4.8f, bronze, 5, 3.6f);
        Lathe(26, 2, 104, Gold, [(1.6f, 0), (2.4f, 12), (7, 17), (0, 16)]);
        Flame(26, 2, 120, 2.8f);
        Tube(t => new(-14 - 9 * Sin(t * PI / 2), 7 * t, 82 - 20 * t), 4.8f, bronze, 5, 3.6f);
        Disc(-23, 9, 56, 13, 2.4f, Gold);
        Extrude(-23, 11.4f, 56, .5f, bronze, Star(8, 10, 5), .1f, 2);
    }

    private static void IceTower(float x, float y, float radius, float height, Material ice)
    {
        Prism(x, y, 0, radius, height, ice, 6);
        Prism(x, y, height - 2, radius + 2, 3, White, 6);
        Prism(x, y, height, radius + .5f, 2, new Material(Rgb(0xe8d8ff), Gloss: .5f, Glow: .3f, Foot: Rgb(0x7c78f0)), 6, radius * 3);
        // The factor .87 is close to cos(30°), the distance from a hexagon's axis to its faces, so
        // the windows sit on the walls at any radius.
        At(x, y, height - 20, () => Around(6, radius * .87f, _ => Bay('p', 0, Blue)));
    }
}
