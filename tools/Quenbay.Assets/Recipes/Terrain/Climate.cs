namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>The colours, high ground and wild growth that give one island its character.</summary>
internal sealed record Climate(string IslandId, Relief Relief)
{
    public static IReadOnlyList<Climate> All { get; } =
    [
        new("Vorr1_A", Relief.Hills)
        {
            Flowers = [0xffffff, 0xffe45a, 0xffa8c8, 0xffffff],
            Trees = [() => Tree(0, 0), () => Tree(0, 0, 1.1f, Foliage.Deep), () => Pine(0, 0), () => Tree(0, 0, .9f, Foliage.Lime)],
        },
        new("Vorr2_A", Relief.Mesas)
        {
            Grass = new(0x58b040, 0x84c63e, 0xb4d650),
            Rock = new(0xbc583a, 0xe0864e, 0xf6b474),
            Earth = 0xc98a4e,
            Flowers = [0xff6f61, 0xffe45a],
            Trees = [() => Cactus(0, 0), () => Bush(0, 0, 5)],
            Woodland = .1f,
        },
        new("Vorr3_A", Relief.Peaks)
        {
            Shallows = new(0xc8f2f4, 0x72d6ea, 0x3cb8e4, 0x289fde, 0x1c90da, Sea.Color),
            Shore = new(0x8e9cb4, 0xb4c0d2, 0xd2dcea),
            Rock = new(0x64789e, 0x8ea2c4, 0xbccce4),
            Earth = 0x9cc4ec,
            Trees = [() => Pine(0, 0, 1, true), () => Pine(0, 0, .75f, true)],
            Woodland = .4f,
            Frozen = true,
        },
        new("Vorr4_A", Relief.Volcano)
        {
            Shallows = new(0xbcf6d4, 0x4ee4c8, 0x20ccd0, 0x18b0dc, 0x179adc, Sea.Color),
            Rock = new(0x54465c, 0x76606c, 0x9a8282),
            Earth = 0xa06c40,
            Flowers = [0xff5a4a, 0xffb03c, 0xff7ac8],
            Trees = [() => Palm(0, 0, 1, 30), () => Tree(0, 0, 1.2f, Foliage.Deep), () => Palm(0, 0, .9f, 200), () => Tree(0, 0)],
            Woodland = .8f,
        },
        new("Vorr5_A", Relief.Crags)
        {
            Grass = new(0x52b454, 0x78ca58, 0xa4dc6c),
            Rock = new(0x9a8e96, 0xc6baac, 0xeadfc6),
            Flowers = [0xffc4dc, 0xff9cc4, 0xffffff, 0xffc4dc],
            Trees = [() => Tree(0, 0, 1, Foliage.Blossom), () => Pine(0, 0), () => Tree(0, 0, .8f, Foliage.Blossom)],
        },
    ];

    /// <summary>The water from the shore out to the open sea.</summary>
    public Ramp Shallows { get; init; } = new(0xb4f2dc, 0x48dadc, 0x24c0e0, 0x1aa8e0, 0x1896dc, Sea.Color);

    /// <summary>The beach from wet to dry.</summary>
    public Ramp Shore { get; init; } = new(0xe4c88e, 0xfbe7b0, 0xffefc0);

    public Ramp Grass { get; init; } = new(0x62b838, 0x80ca3e, 0xa2d84a);

    public Ramp Rock { get; init; } = new(0xa08468, 0xc8b090, 0xe6d6b4);

    /// <summary>The bank under the edge of grass, jungle or snow.</summary>
    public int Earth { get; init; } = 0xc08c52;

    public int[] Flowers { get; init; } = [];

    /// <summary>Models of what grows on the high ground.</summary>
    public Action[] Trees { get; init; } = [];

    /// <summary>How much of the high ground that could bear trees does, from 0 to 1.</summary>
    public float Woodland { get; init; } = .55f;

    public bool Frozen { get; init; }
}
