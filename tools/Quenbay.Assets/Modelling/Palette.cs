/*
 * Holds the shared materials that the kit's functions and recipes pick from. A bare hex number
 * becomes a plain material through Material's implicit conversion, with no pattern and the default
 * gloss of .08; the others name what differs. Bright hands out six of them in rotation.
 */
namespace Quenbay.Assets.Modelling;

/// <summary>The materials of a sunny toy town.</summary>
internal static class Palette
{
    public static readonly Material White = 0xfbf6ea;
    public static readonly Material Cream = 0xffe9bd;
    public static readonly Material Stone = 0xdccdb2;
    public static readonly Material Wood = 0xc98a4b;
    public static readonly Material DarkWood = 0x8c5834;
    public static readonly Material Dark = 0x46506a;
    public static readonly Material Red = 0xf0503c;
    public static readonly Material Blue = 0x2f8fe0;
    public static readonly Material Teal = 0x1fbdb4;
    public static readonly Material Yellow = 0xffc93a;
    public static readonly Material Pink = 0xff86ac;
    public static readonly Material Orange = 0xff9330;
    public static readonly Material Terracotta = 0xe96a3c;
    public static readonly Material Steel = 0xbcc8d6;
    public static readonly Material Green = 0x4fb845;
    public static readonly Material Purple = 0x9a6ae0;
    public static readonly Material Straw = 0xe6b85c;
    /// <summary>
    /// A little glow keeps snow from turning dark in the shade.
    /// </summary>
    public static readonly Material Snow = new(Rgb(0xe6f1fd), Gloss: 0, Glow: .15f);
    public static readonly Material Sand = new(Rgb(0xf6dda2), Pattern.Plaster, Gloss: 0);
    public static readonly Material Lawn = new(Rgb(0x8bd043), Pattern.Lawn, Gloss: 0);
    public static readonly Material Paving = new(Rgb(0xefdfc0), Pattern.Paving, Gloss: 0);
    public static readonly Material Deck = new(Rgb(0xdfa866), Pattern.Planks);
    public static readonly Material Water = new(Rgb(0x2cc6ea), Pattern.Water, Glow: .3f);
    /// <summary>
    /// The foot is the paler colour, so a pane lightens from top to bottom.
    /// </summary>
    public static readonly Material Glass = new(Rgb(0x1f62b4), Pattern.Glass, Glow: .45f, Foot: Rgb(0x58c0ee));
    public static readonly Material WarmGlass = new(Rgb(0xf0a040), Pattern.Glass, Glow: .8f, Foot: Rgb(0xffe9a0));
    public static readonly Material Gold = new(Rgb(0xffcb2e), Pattern.Metal, Gloss: .6f, Glow: .35f);
    public static readonly Material Silver = new(Rgb(0xd2deee), Pattern.Metal, Gloss: .6f, Glow: .3f);
    public static readonly Material Lamplight = new(Rgb(0xfff2b8), Glow: .85f);
    /// <summary>
    /// The three dyes share one grey and differ in their channel, which AddTriangle copies into
    /// each facet.
    /// </summary>
    public static readonly Material Dye1 = new(new Vector3(Material.DyeGrey), DyeChannel: 1);
    public static readonly Material Dye2 = new(new Vector3(Material.DyeGrey), DyeChannel: 2);
    public static readonly Material Dye3 = new(new Vector3(Material.DyeGrey), DyeChannel: 3);

    /// <summary>
    /// Must stay below the colours it lists: static fields are initialised in textual order, and an
    /// earlier array would hold blank materials. Bright wraps round, so index 7 gives Yellow; a
    /// negative index can throw.
    /// </summary>
    private static readonly Material[] Brights = [Red, Yellow, Teal, Pink, Blue, Orange];

    /// <summary>The fairground colours, in turn.</summary>
    public static Material Bright(int index) => Brights[index % Brights.Length];
}
