/*
 * Assembles the public buildings of a snowy set, one parameterless method per building, from the
 * kit's walls and trees and from shared ornaments. A method lays its SnowLot, keeps the block that
 * Body, Box or Cabin returns, and passes it to Storey and a roof so that openings and roof fit
 * those walls. The private helpers model a helicopter, a lab module, a dish and a penguin; all but
 * the module are built around the origin and positioned by the caller's At. Animated parts are
 * wrapped in Moving, whose phase drives a turn chosen to end looking as it began.
 */
using static Quenbay.Assets.Recipes.Buildings.Frostpeak.FrostpeakKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.Frostpeak;

/// <summary>The public buildings of Frostpeak.</summary>
internal static class Amenities
{
    public static void Sauna()
    {
        SnowLot(1);
        Disc(-5, -14, 9.5f, 9.5f, 22, Wood.With(Pattern.Logs));
        Along(-5, -10, -5, 5, 2, _ => Ring(0, 0, 9.5f, 9.6f, .6f, Dark));
        Ball(-5, -3, 17.6f, 7, Snow, .4f, 1.65f);
        At(-5, 8, 2, () => Bay('D', 0, Red), scale: .9f);
        Post(-2, -9, 18, 9, 1.3f, Dark);
        Smoke(-2, -9, 28, .8f);
        Cylinder(11, 9, 0, 6, 6, Tarred);
        Cylinder(11, 9, 6, 5, .3f, Water);
        Fir(12, -10, .55f);
    }

    public static void RescueStation()
    {
        SnowLot(2);
        var station = Body(-12, -14, 44, 36, 30, new Material(Rgb(0xff8a3c), Pattern.Siding));
        Storey(station, 0, "Rd", "ww", White);
        Storey(station, 14, "www", "ww");
        Gable(station, 18, Slate, White, toFront: true);
        OnFront(station, 0, () => CrossSign(36, 6, Spruce));
        Truss(25, -24, 0, 10, 3, 52, White);
        Ball(25, -24, 54, 2.2f, Red.Lit(.7f));
        Helipad(17, 19, 0, 17);
        At(17, 19, 2, Helicopter, turn: -25);
        Sledge(-22, 24, 0);
        Fir(-30, 12, .6f);
    }

    public static void SkatingRink()
    {
        SnowLot(2);
        Pool(3, 6, 58, 50, 18, Red, Ice);
        var hut = Cabin(-18, -28, 30, 14, 16, Logs);
        Storey(hut, 0, "Sd", "w", Blue);
        Gable(hut, 9, Blue, Logs);
        Fir(3, 6, .7f, 1);
        Ball(3, 6, 28, 1.8f, Gold);
        // Three identical skaters stand 120 degrees apart and turn by 120 over phase 0 to 1, so
        // each ends where a neighbour began and the loop is seamless. Another number of skaters
        // needs a turn that is a multiple of its own spacing.
        Moving(phase => At(3, 6, 1.3f, () => Around(3, 18, _ => Person(Red, Dark), -phase * 120)));
        Lamp(-33, 32);
        Lamp(33, -24);
        Bunting(new(-33, 32, 18), new(-30, -20, 20));
        Bunting(new(-4, -24, 20), new(33, -24, 18));
    }

    public static void PolarLab()
    {
        SnowLot(3);
        LabModule(-14, 24, 66, Red);
        LabModule(-18, -8, 60, Blue);
        Box(-14, 8, 12, 12, 12, 11, Steel.With(Pattern.Ribs));
        Steps(-14, 36, 0, 9, 14, 10, Steel);
        Cylinder(-22, -38, 0, 13, 38, White.With(Pattern.Ribs));
        Lathe(-22, -38, 36, White, [(10, 0), (16, 7), (17, 15), (13, 24), (6, 29), (0, 30)], White.Shade(.92f), 10, 1, Shading.Faceted);
        Truss(34, -26, 0, 16, 6, 34, Orange);
        // The dish sweeps between -85 and -5 and is back at -45 at phase 1.
        Moving(phase => At(34, -26, 40, Dish, turn: -45 + 40 * Sin(phase * Tau), tilt: -50));
        SolarPanel(-30, 24, 28);
        SolarPanel(0, 24, 28);
        Flag(8, -8, 27, 22, Orange);
        At(40, 20, 0, () => Van(Orange, Orange), turn: 80);
        Along(24, 48, 42, 46, 3, i => At(0, 0, 0, Penguin, turn: -20 - i * 25));
    }

    public static void StaveHall()
    {
        Material shingles = 0x9a5c38;
        SnowLot(3);
        Patch(0, 42, 16, 28, Cobbles);
        var aisles = Body(0, -6, 74, 70, 18, Tarred, corners: false);
        Storey(aisles, 0, "aa aa", "aaaaa");
        Mansard(aisles, 16, shingles, 17, 4);
        // Each tier starts inside the roof below, leaving no gap. The aisles end at 18 and their
        // roof adds 16, reaching 34, while the nave starts at 32; the nave's ridge is at 32 + 20 +
        // 24 = 76, while the belfry starts at 66.
        var nave = Body(0, -6, 44, 46, 20, Tarred, 32, corners: false);
        Storey(nave, 36, "ooo", "ooo");
        Gable(nave, 24, shingles, Tarred, toFront: true, overhang: 4);
        // The ridge height and toFront repeat those given to Gable just above; if they differ, the
        // prows leave the ridge.
        DragonHeads(nave, 24, toFront: true);
        var belfry = Body(0, -6, 20, 20, 24, Tarred, 66, corners: false);
        Storey(belfry, 75, "a", "a");
        Gable(belfry, 12, shingles, Tarred);
        DragonHeads(belfry, 12, toFront: false);
        // The belfry's ridge is at 66 + 24 + 12 = 102, so a spire starting at 98 grows out of the
        // roof.
        Spire(0, -6, 98, 8, 30, shingles);
        var porch = Body(0, 32, 22, 14, 18, Tarred, corners: false);
        Storey(porch, 0, "D", "", Red);
        Gable(porch, 14, shingles, Wood, toFront: true);
        BothSides(side => Brazier(side * 14, 50, 0, Dark));
        Fir(-46, 42);
        Fir(48, 34, .7f);
        Fir(48, -44, 1.1f);
    }

    private static void Helicopter()
    {
        BothSides(side => Rod(new(-6, side * 4, .6f), new(7, side * 4, .6f), .6f, Dark));
        Ball(0, 0, 6.4f, 7.5f, Red.Shiny, .7f, .62f);
        Ball(3.6f, 0, 7, 4.6f, Glass, .8f, .85f);
        Rod(new(-5, 0, 7), new(-18, 0, 9), 2, Red, .9f);
        Box(-18, 0, 8, 3, .8f, 6, White);
        Post(0, 0, 11, 3, .8f, Dark);
        // 540 degrees is one and a half turns, and a two-bladed rotor looks the same after half a
        // turn, so the loop closes.
        Moving(phase => Around(2, 0, _ => Box(0, 0, 14, 30, 1.6f, .5f, White), phase * 540));
    }

    private static void LabModule(float x, float y, float length, Material paint)
    {
        // The legs are 11 high and the module starts at 10, so they reach 1 unit into its floor.
        AtCorners(x, y, length - 14, 16, () => Cylinder(0, 0, 0, 1.8f, 11, Dark));
        var module = Box(x, y, 10, length, 24, 17, paint.Shiny, 3, 5);
        // The `with` copy narrows only the wall used for spacing the windows, keeping them off the
        // rounded ends; the module keeps its full length.
        Storey(module with { Width = length - 8 }, 13.5f, "ooooo", "o");
        Box(x, y, 26, length - 6, 19, 2, Snow, .9f, 5);
    }

    private static void Dish()
    {
        // The profile runs out to the rim at radius 14 and back to the axis slightly higher, which
        // gives the bowl an inner and an outer face.
        Lathe(0, 0, -3, White, [(0, 0), (7, 1.4f), (14, 6), (7, 2.2f), (0, 1)], shading: Shading.Smooth);
        Post(0, 0, 0, 10, .5f, Dark);
        Ball(0, 0, 10, 1.4f, Red);
    }

    private static void Penguin()
    {
        Ball(0, 0, 4, 2.8f, 0x2c3450, 1.5f);
        Ball(0, 1.2f, 3.6f, 2, White.Lit(.4f), 1.5f);
        Ball(0, 0, 8.4f, 1.9f, 0x2c3450);
        Rod(new(0, 1.4f, 8.4f), new(0, 3.6f, 8.2f), .7f, Orange, .1f);
    }
}
