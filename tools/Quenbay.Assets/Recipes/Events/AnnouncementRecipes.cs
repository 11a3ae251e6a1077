/*
 * Registers one picture per live event under "events/", each a small scene on a stage in the
 * event's colour. Define pairs a name and a colour with a callback that places the subject, and
 * Announce wraps the callback so that the stage is built first and the subject is added in the
 * same space. Subjects are mostly borrowed from the other icon classes and scaled down, so a
 * change to a chest, present or hoard shows up here too. The scenes are seen from above, as
 * standing icons are, which is why flat emblems are wrapped in Face one by one.
 */
using Quenbay.Assets.Recipes.Icons;
using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Events;

/// <summary>
/// The picture that announces each kind of live event: what the event is about, set out on a round stage, so that an
/// announcement reads at a glance before its text is read.
/// </summary>
internal sealed class AnnouncementRecipes : IRecipeSet
{
    private const int Size = 480;

    public void Define(RecipeBook book)
    {
        Announce(book, "presents", Blue, () =>
        {
            At(-6, -4, 0, () => CurrencyIcons.Present(Red), scale: .8f);
            At(10, 4, 0, () => CurrencyIcons.Present(Teal), scale: .6f, turn: 20);
            At(-4, 12, 0, () => CurrencyIcons.Present(Yellow), scale: .5f, turn: -15);
        });
        Announce(book, "wonders", Purple, () =>
        {
            At(-2, -2, 0, StatIcons.TownHall, scale: .62f);
            // WonderPoint is modelled flat in the x-z plane, so it needs its own Face to turn to
            // the viewer, while the town hall stands as it is. At lifts it to z 16 before it is
            // turned.
            At(9, 9, 16, () => Face(CurrencyIcons.WonderPoint, turn: 0), scale: .6f);
        });
        Announce(book, "lucky_spin", Pink, () =>
        {
            At(-2, -2, 14, () => Face(MenuIcons.Wheel, turn: 8), scale: 1.1f);
            Coins();
        });
        Announce(book, "multiplied_xp", Teal, () =>
        {
            At(-3, -3, 14, () => Face(() => FacetedStar(0, 0, 0, 14, Candy(0xb26cff)), turn: 6));
            At(10, 10, 10, () => Face(() => Arrow(0, 0, 0, Candy(0x6cd83c), scale: .6f), turn: 6));
        });
        Announce(book, "expansion_sale", Green, () =>
        {
            Box(0, 0, 0, 26, 26, 2, Lawn, bevel: .8f);
            Tree(-6, -7, .7f, Foliage.Summer);
            Tree(4, -9, .6f, Foliage.Summer);
            At(8, 8, 8, () => Face(MenuIcons.PriceTag, turn: 6), scale: .7f);
        });
        Announce(book, "upgrade_sale", Orange, () =>
        {
            At(-3, -3, 0, StatIcons.House, scale: .68f);
            At(12, 12, 12, () => Face(() => Arrow(0, 0, 0, Candy(0x6cd83c), scale: .5f), turn: 6));
        });
        // A building sale changes no price: it puts buildings in the spotlight, so its shop wears a star, not a price tag.
        Announce(book, "building_sale", Red, () =>
        {
            At(-3, -3, 0, () => StatIcons.Shop(Green, Orange), scale: .66f);
            At(10, 10, 12, () => Face(() => FacetedStar(0, 0, 0, 14, Candy(0xffc83c)), turn: 6), scale: .8f);
            At(-12, 8, 20, () => Face(() => FacetedStar(0, 0, 0, 14, Candy(0xffe27a)), turn: -10), scale: .35f);
            At(6, -12, 24, () => Face(() => FacetedStar(0, 0, 0, 14, Candy(0xffe27a)), turn: 12), scale: .28f);
        });
        Announce(book, "currency_sale", Blue, () =>
        {
            // Size 2 gives each hoard a pyramid of three rows, 3 + 2 + 1 pieces, and two loose
            // coins. The pitch and height must suit the piece, as they do for the packs in
            // CurrencyIcons.
            At(-6, 2, 0, () => CurrencyIcons.Hoard(2, 19, 7.2f, CurrencyIcons.Banknotes), scale: .55f);
            At(6, -4, 0, () => CurrencyIcons.Hoard(2, 12.8f, 7, CurrencyIcons.Ingot), scale: .55f);
        });
        Announce(book, "single_sale", Purple, () =>
        {
            At(0, 0, 0, () => ChestIcons.Chest(Red, Gold, Candy(Teal), lidAngle: 72), scale: .75f);
            At(11, 11, 10, () => Face(MenuIcons.PriceTag, turn: 6), scale: .55f);
        });
        Announce(book, "starter_pack", Green, () =>
        {
            At(-2, -2, 0, () => ChestIcons.Chest(Wood, Dark.Shiny, null, lidAngle: 72), scale: .7f);
            At(11, 9, 0, () => CurrencyIcons.Present(Pink), scale: .4f);
        });
        Announce(book, "currency_conversion", Orange, () =>
        {
            At(-11, 6, 0, () => CurrencyIcons.Ore(Gold), scale: .62f);
            At(9, -9, 0, () => CurrencyIcons.Nugget(Gold), scale: .62f);
            // The arrow points up by default; the roll of 90 lays it sideways between the ore and
            // the nugget.
            At(3, 3, 13, () => Face(() => Arrow(0, 0, 0, Candy(0x6cd83c), scale: .4f, roll: 90), turn: 0));
        });
    }

    private static void Announce(RecipeBook book, string name, Material stage, Action subject) =>
        book.Icon($"events/{name}", () =>
        {
            // The tiers narrow from 24 to 23 to 21 as they rise, so a dark foot and a gold rim
            // stay visible around the top. Their upper faces lie at -2, 0 and .2, so a subject
            // placed at z 0 sinks slightly into the stage and shows no gap.
            Cylinder(0, 0, -5, 24, 3, Candy(stage).Shade(.8f));
            Cylinder(0, 0, -2.4f, 23, 2.4f, Gold);
            Cylinder(0, 0, -.6f, 21, .8f, Candy(stage));
            subject();
        }, Size);

    /// <summary>
    /// Each coin draws its own place, height and turn. The farthest centre, 16 by 16, is about 22.6
    /// from the middle and so still over the gold tier of radius 23.
    /// </summary>
    private static void Coins() => Repeat(5, coin =>
        At(Between(-16, 16), Between(4, 16), Between(0, 4), () => Face(Coin, turn: Between(-30, 30)), scale: .32f));
}
