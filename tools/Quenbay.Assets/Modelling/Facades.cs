/*
 * Turns strings of bay letters into modelled windows, doors and other wall details. Storey places
 * a string on the front and side walls, Bays divides the wall's length among the letters, and Bay
 * picks the model for one letter; RoundStorey goes to Bay directly. The models are built in the
 * wall's own space, with x along it, y out of it and z up from the floor. Nothing is cut into the
 * wall: openings are layers, and the one that reaches farthest out is the one seen. Frames, glass
 * and steps take their finish from the current building style.
 */
namespace Quenbay.Assets.Modelling;

/// <summary>
/// Windows and doors. A facade is a string with a letter for each bay, so "aDa" is arch, door, arch:
/// <c>w</c> window, <c>f</c> with flowers, <c>s</c> with shutters, <c>n</c> with an awning, <c>b</c> with a balcony, <c>a</c> arched,
/// <c>p</c> pointed, <c>o</c> porthole, <c>h</c> small opening, <c>g</c> wide glazing, <c>j</c> paper screen, <c>x</c> cross bracing;
/// <c>D</c> arched door, <c>d</c> plain door, <c>P</c> pointed door, <c>G</c> glass doors, <c>R</c> roller door, <c>A</c> open arcade,
/// <c>S</c> shop window; a space is blank wall.
/// </summary>
internal static class Facades
{
    private static readonly Material Interior = new(Rgb(0x5a3c3c), Glow: .4f, Foot: Rgb(0x9a6a4c));

    /// <summary>
    /// Looked up on each use, because the style belongs to the current mesh builder; a static field
    /// would keep the finish of whichever building came first.
    /// </summary>
    private static Material Trim => BuildingStyle.Current.Trim;

    private static Material Glazing => BuildingStyle.Current.Glazing;

    /// <summary>Dresses the two visible walls of one floor, whose level is <paramref name="z"/> above the ground.</summary>
    /// <param name="accent">The colour of doors, shutters, awnings and balconies; blue unless given.</param>
    public static void Storey(Block block, float z, string front, string side, Material? accent = null)
    {
        // Taking 3 off the length leaves 1.5 units free at either end of the wall, clear of the
        // corners.
        OnFront(block, z, () => Bays(front, block.Width - 3, accent ?? Blue));
        OnSide(block, z, () => Bays(side, block.Depth - 3, accent ?? Blue));
    }

    /// <summary>Dresses several like floors, one above another.</summary>
    public static void Storeys(Block block, float z, int count, string front, string side, Material? accent = null, float height = 16) =>
        Repeat(count, floor => Storey(block, z + floor * height, front, side, accent));

    /// <summary>Sets bays evenly round a tower, the first one facing the viewer's left.</summary>
    public static void RoundStorey(float x, float y, float z, float radius, string bays, Material? accent = null) =>
        At(x, y, z, () => Around(bays.Length, radius - .2f, i => Bay(bays[i], Tau * radius / bays.Length, accent ?? Blue), start: -20));

    /// <summary>One bay, on a wall that passes through the origin and faces +y.</summary>
    public static void Bay(char kind, float width, Material accent)
    {
        // The choice is made before anything is modelled, so an unknown letter throws without
        // leaving half a bay. Letters differ by case: p is a window, P a door. Some kinds have a
        // fixed size and ignore the width; those that stretch take off a margin first, so a roller
        // door needs a bay wider than 4. The arcade stops growing at 12, where its frame is 14.44
        // wide and still fits the 15-wide bay that gives it.
        Action model = kind switch
        {
            ' ' => () => { }
            ,
            'w' => () => Window(6, 8, 5),
            'f' => FlowerWindow,
            's' => () => ShutteredWindow(accent),
            'n' => () => AwningWindow(accent),
            'b' => () => Balcony(width, accent),
            'a' => () => ShapedWindow(Arch),
            'p' => () => ShapedWindow(PointedArch),
            'o' => Porthole,
            'h' => () => SmallOpening(accent),
            'g' => () => WideGlazing(width - 3, 8.5f, 4.5f),
            'j' => () => PaperScreen(width - 1.5f),
            'x' => () => Bracing(width),
            'D' => () => ShapedDoor(Arch, accent),
            'P' => () => ShapedDoor(PointedArch, accent),
            'd' => () => PlainDoor(accent),
            'G' => () => WideGlazing(width - 3, 11.5f, 1),
            'R' => () => RollerDoor(width - 4, accent),
            'A' => () => Archway(Min(width - 3, 12), 14),
            'S' => () => ShopWindow(width - 3),
            _ => throw new ArgumentException($"there is no bay '{kind}'"),
        };
        model();
    }

    /// <summary>
    /// Here z is the foot of the glass; the sill hangs below it and the lintel sits on top. Callers
    /// that draw their own glazing bars, or want none, pass false for bars.
    /// </summary>
    public static void Window(float width, float height, float z, Material? glazing = null, bool bars = true)
    {
        Box(0, .1f, z, width, .6f, height, glazing ?? Glazing, .05f);
        BothSides(side => Box(side * width / 2, .3f, z, 1, 1.2f, height, Trim, .2f));
        Box(0, .4f, z + height - .2f, width + 1.8f, 1.5f, 1.1f, Trim, .3f);
        Box(0, .6f, z - .9f, width + 2.2f, 2.2f, 1, BuildingStyle.Current.Snowy ? Snow : Trim, .3f);
        if (bars)
        {
            Bars(width, height, z, .3f);
        }
    }

    /// <summary>A dark, framed opening.</summary>
    public static void Archway(float width, float height, Material? frame = null, bool pointed = false)
    {
        Func<float, float, Vector2[]> shape = pointed ? PointedArch : Arch;
        // The frame is larger but thinner than the dark shape laid over it, .8 against .95, so the
        // dark shape shows in front and reads as a hole. An opening of 12 by 14 gets a frame of
        // 14.44 by 15.3.
        Extrude(0, 0, 0, .8f, frame ?? Trim, shape(width * 1.12f + 1, height * 1.05f + .6f));
        Extrude(0, 0, 0, .95f, Interior, shape(width, height));
    }

    /// <summary>A striped, scalloped canopy that hangs from a wall at height <paramref name="z"/>.</summary>
    public static void Awning(float x, float z, float width, float depth, Material color)
    {
        // Setting the lowest bit makes the number of stripes odd, so that both ends have the
        // awning's own colour. A width of 30 gives 8, raised to 9; a width of 9 gives 3, and the
        // minimum of 5 takes over.
        var stripes = Math.Max(5, (int)(width / 3.4f) | 1);
        var stripeWidth = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var cloth = (i % 2 == 0 ? color : White).Lit(.12f);
            var left = x - width / 2 + i * stripeWidth;
            // One strip of cloth, four steps deep, over angles from .35 at the wall to 1.35 at the
            // lip.
            MeshBuilder.Current.AddLattice(1, 4, (edge, row) => Curve(left + edge * stripeWidth, .35f + row / 4f), _ => cloth);
            Extrude(left + stripeWidth / 2, depth - .15f, z - depth * .62f - .2f, .2f, cloth, Circle(stripeWidth / 2, 10));
        }

        // The constants fit the arc to the awning: .343 and .94 are the sine and cosine of .35,
        // and .633 and .72 are how much they change by 1.35. The cloth thus starts at the wall at
        // height z and ends depth units out and .62 of depth lower. Changing the angles means
        // working these out again.
        Vertex Curve(float along, float angle) => new(
            new(along, depth * (Sin(angle) - .343f) / .633f, z - depth * .62f * (.94f - Cos(angle)) / .72f),
            new(0, Sin(angle) * .8f, Cos(angle)),
            Vector3.One);
    }

    /// <summary>Awnings along both visible walls.</summary>
    public static void Awnings(Block block, float z, float depth, Material color) =>
        OnWalls(block, 0, length => Awning(0, z, length, depth, color));

    /// <summary>
    /// Rim, face and hands reach farther out in turn, 1, 1.3 and past 1.5, so that none is buried
    /// in the one behind.
    /// </summary>
    public static void ClockFace(float z, float radius)
    {
        Disc(0, 0, z, radius + 1, 1, Gold);
        Disc(0, 0, z, radius, 1.3f, White.Lit(.4f));
        Rod(new(0, 1.5f, z), new(0, 1.5f, z + radius * .8f), radius * .09f, Dark);
        Rod(new(0, 1.5f, z), new(radius * .55f, 1.5f, z - radius * .2f), radius * .1f, Dark);
    }

    private static void Bays(string bays, float length, Material accent)
    {
        // Bays are placed by their centres, so the row starts and ends half a bay inside the
        // length: three bays on 30 units are 10 wide and stand at -10, 0 and 10. The Max keeps an
        // empty string from dividing by zero; it then places nothing.
        var width = length / Math.Max(1, bays.Length);
        Along((width - length) / 2, 0, (length - width) / 2, 0, bays.Length, i => Bay(bays[i], width, accent));
    }

    /// <summary>
    /// The y is chosen by the caller to bring the bars out in front of its glass, which lies deeper
    /// in a plain window than in a shaped one.
    /// </summary>
    private static void Bars(float width, float height, float z, float y)
    {
        Box(0, y, z, .55f, .6f, height, Trim, .1f);
        Box(0, y, z + height * .55f, width, .6f, .55f, Trim, .1f);
    }

    private static void FlowerWindow()
    {
        Window(6, 8, 5);
        Box(0, 1.6f, 2.4f, 8, 2.8f, 2.2f, Wood);
        Along(-3.2f, 1.9f, 3.2f, 1.9f, 5, _ => Ball(0, 0, 4.8f, 1.3f, Green));
        // The blossoms stand .8 in front of the leaves and alternate in height, 5.5 and 6, along
        // with their colour.
        Along(-3.2f, 2.7f, 3.2f, 2.7f, 5, i => Ball(0, 0, 5.5f + i % 2 * .5f, .9f, i % 2 == 0 ? Pink : Red));
    }

    private static void ShutteredWindow(Material accent)
    {
        Window(5.5f, 8, 5);
        // Shutters run from 3.35 to 6.05 on either side, just clear of the frame, which ends at
        // 3.25. The whole is 12.1 wide, so narrower bays let neighbours overlap.
        BothSides(side => Box(side * 4.7f, .4f, 4.8f, 2.7f, .9f, 8.4f, accent, .3f));
    }

    private static void AwningWindow(Material accent)
    {
        Window(6.5f, 8, 4.5f);
        Awning(0, 14.4f, 9, 3.6f, accent);
    }

    private static void Balcony(float width, Material accent)
    {
        Window(7, 11, 1.8f);
        Box(0, 2.6f, 0, width - 2, 5.4f, 1.4f, Trim);
        Box(0, 2.4f, 1.4f, width - 3.4f, 4.6f, 3.2f, accent.Lit(.15f));
        Box(0, 4.5f, 4.5f, width - 2.4f, 1.2f, .9f, Trim);
        // The side rails end flush with the front rail, at half the width less 1.2. They are .88
        // high against its .9, so their tops do not share a plane where they cross.
        BothSides(side => Box(side * (width / 2 - 1.8f), 2.3f, 4.5f, 1.2f, 4.6f, .88f, Trim));
        // Snowy buildings get no bush, and the test order means that no random number is drawn for
        // them.
        if (!BuildingStyle.Current.Snowy && Between(0, 1) < .35f)
        {
            Bush(width / 2 - 3.5f, 3.2f, 2.2f, Pink, 4.4f);
        }
    }

    private static void ShapedWindow(Func<float, float, Vector2[]> shape)
    {
        // The frame shows 1.1 at the sides of the glass, .8 below it and 1.2 above; the glass is
        // thicker by .15 and so lies in front.
        Extrude(0, 0, 3.6f, .7f, Trim, shape(8.2f, 11.6f));
        Extrude(0, 0, 4.4f, .85f, Glazing, shape(6, 9.6f));
        Bars(6, 9.6f, 4.4f, .7f);
        Box(0, .6f, 3.2f, 9, 2.2f, 1, Trim);
    }

    private static void Porthole()
    {
        Disc(0, 0, 5, 3.4f, .8f, Trim);
        Disc(0, 0, 5, 2.4f, 1, Glazing);
    }

    private static void SmallOpening(Material accent)
    {
        Box(0, .1f, 6, 6, .9f, 6.6f, accent, .3f);
        Box(0, .3f, 7, 3.8f, .7f, 4.6f, Glazing, .05f);
        Box(0, .5f, 12.4f, 7.6f, 1.8f, 1.2f, DarkWood);
    }

    private static void WideGlazing(float width, float height, float z)
    {
        // The usual cross of bars is left out for a single upright in the middle, which makes a
        // pair of panes or, with a low z, of glass doors.
        Window(width, height, z, bars: false);
        Box(0, .3f, z, .7f, .8f, height, Trim, .1f);
    }

    private static void PaperScreen(float width)
    {
        Window(width, 10.5f, 3, new Material(Rgb(0xfff4d8), Glow: .6f), bars: false);
        // Uprights at a sixth of the width on either side of the middle cut the screen into equal
        // thirds: at width 12 they stand at -2 and 2.
        Along(-width / 6, .3f, width / 6, .3f, 2, _ => Box(0, 0, 3, .45f, .6f, 10.5f, Trim, .1f));
        Repeat(2, row => Box(0, .3f, 6.3f + row * 3.4f, width, .6f, .45f, Trim, .1f));
    }

    private static void Bracing(float width) => BothSides(side =>
    {
        // Each side adds a brace from its own foot to the opposite head, and the two make the
        // cross. The posts are 16 high, the default floor height of Storeys, so they run on from
        // floor to floor.
        Rod(new(side * width / 2, 0, 1), new(-side * width / 2, 0, 15), .7f, Trim);
        Post(side * width / 2, 0, 0, 16, .8f, Trim);
    });

    private static void ShapedDoor(Func<float, float, Vector2[]> shape, Material accent)
    {
        Extrude(0, 0, 0, 1, Trim, shape(9.6f, 14.6f));
        // The leaf starts at 1 because the doorstep, 1.4 high, covers the gap beneath it.
        Extrude(0, 0, 1, 1.3f, accent, shape(7.2f, 12.2f));
        Disc(0, 1, 9, 1.6f, .5f, Glazing);
        Doorstep();
    }

    private static void PlainDoor(Material accent)
    {
        Box(0, .3f, 0, 9, 1.4f, 13.4f, Trim);
        Box(0, .6f, 1, 6.8f, 1.4f, 11.3f, accent.With(Pattern.Ribs), .2f);
        Doorstep();
    }

    /// <summary>
    /// Fits both kinds of door, whose leaves come out to 1.3: the knob, centred at 1.7 with radius
    /// .6, sinks a little into either. A new door should keep that depth.
    /// </summary>
    private static void Doorstep()
    {
        Ball(2.2f, 1.7f, 6, .6f, Gold);
        Box(0, 2, 0, 11, 5, 1.4f, BuildingStyle.Current.Plinth);
    }

    private static void RollerDoor(float width, Material accent)
    {
        // The frame is 2.6 wider than the door and the strip of glass 3 narrower, so the width
        // must be above 3.
        Box(0, .3f, 0, width + 2.6f, 1.4f, 14.8f, Trim);
        Box(0, .6f, 0, width, 1.4f, 13.4f, accent.With(Pattern.Siding));
        Box(0, .8f, 9, width - 3, 1.2f, 2.4f, Glazing, .1f);
    }

    private static void ShopWindow(float width)
    {
        // The glass is warm whatever the style's glazing is. The goods stand in front of it, on a
        // wooden base that comes 3 units out.
        Window(width, 9, 3.5f, WarmGlass, bars: false);
        Box(0, 1.5f, 0, width, 3, 3.4f, Wood);
        Along(-width * .33f, 1.7f, width * .33f, 1.7f, 4, i => Ball(0, 0, 4.2f, 1.4f, i % 2 == 0 ? Orange : Pink));
    }
}
