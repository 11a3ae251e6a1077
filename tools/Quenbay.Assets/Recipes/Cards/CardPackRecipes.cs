using Quenbay.Assets.Recipes.Icons;
using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Cards;

/// <summary>
/// The sealed foil packs of building cards, one for each kind of pack that the balance names: the colour and the emblem tell the
/// kinds apart at a glance, and the island packs carry their island's emblem.
/// </summary>
internal sealed class CardPackRecipes : IRecipeSet
{
    private const int Size = 360;

    public void Define(RecipeBook book)
    {
        Pack(book, "mixed", Purple, Gold, Faced(() => FacetedStar(0, 0, 0, 9, PaleGold)));
        Pack(book, "residential", Blue, Gold, StatIcons.House);
        Pack(book, "commercial", Orange, Silver, () => StatIcons.Shop(Green, Red));
        Pack(book, "community", Green, Gold, StatIcons.TownHall);
        Pack(book, "premium", Red, Gold, Faced(MenuIcons.Crown, .8f));
        Pack(book, "level_up", Teal, Gold, Faced(() => Arrow(0, 0, 0, Candy(0x6cd83c), scale: .7f)));
        Pack(book, "gift", Pink, Gold, () => CurrencyIcons.Present(Teal));
        Pack(book, "island1", Blue, Gold, Faced(() => Plaque(Candy(Yellow), Star(12, 11, 7))));
        Pack(book, "island2", Orange, Gold, () => Taper(0, 0, 4, 22, 22, 20, ((Material)0xf6cf86).With(Pattern.Masonry), topScale: .08f));
        Pack(book, "island3", 0x8fc8f0, Silver, Faced(Snowflake));
        Pack(book, "island4", 0x2fa84e, Gold, () => Palm(0, 0, .9f, 30));
        Pack(book, "island5", Pink, Silver, () => Tree(0, 0, .9f, Foliage.Blossom));
    }

    private static void Pack(RecipeBook book, string name, Material foil, Material seal, Action emblem) =>
        book.Icon($"cards/pack_{name}", () => Sealed(foil, seal, emblem), Size);

    private static void Sealed(Material foil, Material seal, Action emblem)
    {
        Face(() =>
        {
            Box(0, 0, -20, 27, 4, 40, Candy(foil), bevel: 1.6f);
            Box(0, .6f, -20, 29, 3, 4.6f, seal.With(Pattern.Ribs), bevel: .4f);
            Box(0, .6f, 15.4f, 29, 3, 4.6f, seal.With(Pattern.Ribs), bevel: .4f);
            Box(-9, 2.1f, 10, 4, .6f, 4, Paper.Lit(.4f), bevel: .3f);
            Disc(0, 2, 0, 11.5f, 1, Paper);
            Disc(0, 2.6f, 0, 10, 1, Candy(foil).Shade(.78f));
            At(0, 2.2f, -13, () => Box(0, 0, 0, 20, .6f, 2.4f, Paper.Lit(.4f), bevel: .3f));
        }, turn: 10);
        At(5, 9, -3, emblem, scale: .52f);
    }

    /// <summary>An emblem that faces the viewer, as the pack does, rather than standing in the world.</summary>
    private static Action Faced(Action emblem, float scale = 1.25f) => () => At(-2, -2, 12, () => Face(emblem, turn: 10), scale: scale);

    private static void Snowflake()
    {
        Repeat(3, arm => At(0, 0, 0, () =>
        {
            Rod(new(0, 0, -10), new(0, 0, 10), 1.4f, Paper);
            BothSides(side => Stroke(0, 1, Paper, (-3.5f, side * 8.5f), (0, side * 5.5f), (3.5f, side * 8.5f)));
        }, roll: arm * 60));
    }
}
