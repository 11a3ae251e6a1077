/*
 * Paints each kind of road for all sixteen combinations of connected sides. Kind turns each mask
 * into a Way and a picture name, and the shape function returns one sprite, or two for a bridge.
 * WaySurfaces supplies the colours, returning null beside a way, and that null lets one surface
 * show beneath another. Bridges also model their railings through Railings, once for the far
 * edges, in the base picture, and once for the near edges, in a separate front picture.
 */
namespace Quenbay.Assets.Recipes.Tiles;

/// <summary>Six kinds of road in sixteen shapes each; bridges keep their near side apart, to be drawn over the traffic.</summary>
internal sealed class RoadRecipes : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        // The mask is cast straight to Sides: 5 is NorthEast (1) plus SouthWest (4), a straight
        // way along v. The numbering of Sides therefore decides the picture names.
        void Kind(string kind, Func<string, Way, IEnumerable<SpriteImage>> shape) =>
            book.Pictures($"roads/{kind}", () => Enumerable.Range(0, 16).SelectMany(mask => shape($"roads/{kind}.{mask}", new Way((Sides)mask))))
                .InAtlas("roads")
                .DependsOn("tools/Quenbay.Assets/Modelling");

        Kind("road", (name, way) => [GroundTile.Paint(name, point => WaySurfaces.Road(way, point), way.Exits > 2 ? StreetLamp : null)]);
        Kind("path", (name, way) => [GroundTile.Paint(name, point => WaySurfaces.Path(way, point))]);
        Kind("river", (name, way) => [GroundTile.Paint(name, point => WaySurfaces.River(way, point))]);
        Kind("roadoverpath", (name, way) => [GroundTile.Paint(name, point => Crossing(way, point))]);
        Kind("roadoverwater", (name, way) => Bridge(name, way, .45f, (deck, point) => WaySurfaces.Road(deck, point), Truss));
        Kind("pathoverwater", (name, way) => Bridge(name, way, WaySurfaces.FootbridgeHalfWidth, WaySurfaces.Boardwalk, Handrail));
    }

    private static void StreetLamp() => Lamp(-17.6f, -17.6f);

    /// <summary>
    /// The path shows only where the road is null. A mask with fewer than two exits is first made
    /// straight: 1 becomes 5 through Through, and the path then takes the free sides, 10.
    /// </summary>
    private static Vector3? Crossing(Way way, Vector2 point) =>
        WaySurfaces.Road(way.Through, point, crossing: true) ?? WaySurfaces.Path(way.Beneath, point);

    private static IEnumerable<SpriteImage> Bridge(
        string name, Way way, float halfWidth, Func<Way, Vector2, Vector3?> surface, Action<float> railing)
    {
        // Square corners make the deck edges straight, so they match the straight railings.
        Way deck = way.Through with { Turning = Turning.Square };
        Vector3? Shade(Vector2 point)
        {
            // Testing the deck at a shifted point throws its shadow towards +u and +v. For a
            // footbridge along u, y .3 lies beside the deck but tests as .16, under .25, so the
            // water is darkened; y -.3 tests as .44 and stays bright.
            bool inShadow = deck.Across(point - new Vector2(.2f, .14f)) < halfWidth;
            return surface(deck, point) ?? WaySurfaces.River(way.Beneath, point) * (inShadow ? new Vector3(.55f, .68f, .8f) : Vector3.One);
        }

        yield return GroundTile.Paint(name, Shade, () => Railings(deck, halfWidth * CellSize, railing, near: false));
        yield return GroundTile.Paint($"{name}.front", null, () => Railings(deck, halfWidth * CellSize, railing, near: true));
    }

    /// <summary>Lines the near or the far edges of a deck with railings, which are modelled along x and given their length.</summary>
    private static void Railings(Way deck, float halfWidth, Action<float> railing, bool near)
    {
        // The sides facing +u or +v are the near ones, lower on the screen.
        foreach ((Sides side, Vector2 outwards) in Way.Compass.Where(edge => edge.Outwards.X + edge.Outwards.Y > 0 == near))
        {
            var along = new Vector2(Abs(outwards.Y), Abs(outwards.X));
            bool Continues(int sign) => Way.Compass.Any(edge => deck.Has(edge.Side) && edge.Outwards == along * sign);
            void Span(float from, float to)
            {
                Vector2 middle = outwards * halfWidth + along * (from + to) / 2;
                At(middle.X, middle.Y, 0, () => railing(Abs(to - from)), turn: along.Y * 90);
            }

            // A railing runs to the cell border where the deck continues that way, to meet the
            // next cell, and otherwise stops at the deck's corner.
            float End(int sign) => sign * (Continues(sign) ? CellSize / 2 : halfWidth);
            if (!deck.Has(side))
            {
                Span(End(-1), End(1));
                continue;
            }

            // An open side needs railing only beside the opening, from the deck's corner to the
            // border. On a T of NE, SE and SW, the NE side gets one short piece towards SE, as NW
            // is closed.
            foreach (int sign in Signs.Where(Continues))
            {
                Span(sign * halfWidth, End(sign));
            }
        }
    }

    private static void Truss(float length)
    {
        float reach = length / 2 - 1;
        foreach (int sign in Signs)
        {
            Box(sign * reach, 0, -2, 4, 4, 9, Cream);
            Ball(sign * reach, 0, 8, 1.6f, White);
        }

        // The short pieces beside an opening get posts only, as an arch needs a long span.
        if (length < CellSize / 2)
        {
            return;
        }

        Vector3 Bow(float t) => new(Mix(-reach, reach, t), 0, 2 + Sin(t * PI) * 11);
        Box(0, 0, -2, length, 2.2f, 3.6f, White);
        Tube(Bow, 1.15f, Red, steps: 14);
        for (int i = 1; i < 6; i++)
        {
            Rod(Bow(i / 6f) with { Z = 1 }, Bow(i / 6f), .42f, White);
        }
    }

    private static void Handrail(float length)
    {
        int bays = Math.Max(1, (int)Round(length / 10));
        // Insetting the ends by .8 puts the outer faces of the 1.6 wide posts flush with the span.
        // A length of 22 gives two bays and so three posts.
        Vector3 Top(float t) => new((t - .5f) * (length - 1.6f), 0, 5 + Sin(t * PI) * length * .05f);
        Box(0, 0, -1.8f, length, 1.4f, 2.4f, Wood);
        Tube(Top, .7f, White);
        for (int i = 0; i <= bays; i++)
        {
            Vector3 top = Top(i / (float)bays);
            Box(top.X, 0, -1.8f, 1.6f, 1.6f, top.Z + 3, Wood);
        }
    }
}
