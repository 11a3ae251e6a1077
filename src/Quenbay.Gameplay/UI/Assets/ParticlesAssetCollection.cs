/*
 * Builds the table of effect templates by crossing a few recipes for particle layers with
 * currencies and scales. Assets pairs each ParticleType with a template made by Effect, whose
 * layers come from Burst, Fountain, Twinkles, Dust and Scraps. The recipes run inside a lambda, so
 * sprites and colours are looked up when a template builds its object, not when the table is read.
 * Rewards serves twice, as a source of rows for Assets and as the lookup behind
 * GetCurrencyRewardParticles, so one new entry there covers both.
 */
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Widgets;
using static Quenbay.Gameplay.UI.Assets.ParticleType;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The ready-made particle effects. They draw in a canvas or in the world, wherever they are put.</summary>
public sealed class ParticlesAssetCollection : AssetCollection<ParticleType, Template<SpawnedParticles>, ParticlesAssetCollection>
{
    /// <summary>
    /// Currencies missing here, such as Present and Ticket, have no reward effect.
    /// </summary>
    private static readonly Dictionary<CurrencyType, ParticleType> Rewards = new()
    {
        [CurrencyType.Cash] = UICashReward,
        [CurrencyType.Gold] = UIGoldReward,
        [CurrencyType.XP] = UIXpReward,
        [CurrencyType.SilverKey] = UISilverKeyReward,
        [CurrencyType.GoldKey] = UIGoldKeyReward,
        [CurrencyType.Token] = UITokenReward,
        [CurrencyType.DiamondKey] = UIDiamondKeyReward,
        [CurrencyType.SilverOre] = UISilverOreReward,
        [CurrencyType.GoldOre] = UIGoldOreReward,
        [CurrencyType.DiamondOre] = UIDiamondOreReward,
        [CurrencyType.SilverNugget] = UISilverNuggetReward,
        [CurrencyType.GoldNugget] = UIGoldNuggetReward,
        [CurrencyType.DiamondNugget] = UIDiamondNuggetReward,
    };

    /// <summary>
    /// Gives one row per pair in Assets. Unlike Rewards it has Present and Ticket and lacks XP, so
    /// the two lists can't share one set of currencies.
    /// </summary>
    private static readonly (ParticleType Type, CurrencyType Currency)[] ChestFountains =
    [
        (TreasureChestGoldFountain, CurrencyType.Gold),
        (TreasureChestCashFountain, CurrencyType.Cash),
        (TreasureChestGoldKeyFountain, CurrencyType.GoldKey),
        (TreasureChestSilverKeyFountain, CurrencyType.SilverKey),
        (TreasureChestDiamondKeyFountain, CurrencyType.DiamondKey),
        (TreasureChestTokenFountain, CurrencyType.Token),
        (TreasureChestPresentFountain, CurrencyType.Present),
        (TreasureChestTicketFountain, CurrencyType.Ticket),
        (TreasureChestSilverOreFountain, CurrencyType.SilverOre),
        (TreasureChestGoldOreFountain, CurrencyType.GoldOre),
        (TreasureChestDiamondOreFountain, CurrencyType.DiamondOre),
        (TreasureChestSilverNuggetFountain, CurrencyType.SilverNugget),
        (TreasureChestGoldNuggetFountain, CurrencyType.GoldNugget),
        (TreasureChestDiamondNuggetFountain, CurrencyType.DiamondNugget),
    ];

    /// <summary>
    /// The stars a tap on a closed chest knocks out of it: big and fast enough to read across the chest, as the small stars of
    /// a ticked quest would not.
    /// </summary>
    public static Template<SpawnedParticles> ChestTapStars { get; } = Effect(() => [Burst(CurrencyType.XP, 0.75f) with { Burst = 18 }, Twinkles(1)]);

    /// <summary>
    /// Rows built from Rewards are the ones that ask for chimes. The scale handed to a recipe sets
    /// how far the effect reaches: a chest's gold fountain runs at 1, the plain GoldFountain at 0.3
    /// with speeds of 270 to 390.
    /// </summary>
    protected override IEnumerable<(ParticleType, Template<SpawnedParticles>)> Assets =>
    [
        .. Rewards.Select(reward => (reward.Value, Effect(() => [Burst(reward.Key, 1), Twinkles(1)], chimes: true))),
        .. ChestFountains.Select(chest => (chest.Type, Effect(() => [Fountain(chest.Currency, 1), Twinkles(1.4f)]))),
        (GoldFountain, Effect(() => [Fountain(CurrencyType.Gold, 0.3f), Twinkles(0.4f)])),
        (CashFountain, Effect(() => [Fountain(CurrencyType.Cash, 0.3f), Twinkles(0.4f)])),
        (ExtraXPStars, Effect(() => [Burst(CurrencyType.XP, 0.4f), Twinkles(0.4f)])),
        (SceneryDestroy, Effect(() => [Dust(16, 90), Scraps(14, 0.3f, Tone.Green.Top(), Tone.Green.Lip(), Palette.Ink)])),
        (RoadPlacement, Effect(() => [Dust(10, 50)])),
        (Confetti, Effect(() => [Scraps(90, 1, Tone.Red.Top(), Tone.Orange.Top(), Tone.Blue.Top(), Tone.Green.Top(), Tone.Pink.Bottom())])),
    ];

    /// <summary>
    /// Goes through Rewards first, so a currency without an entry gives null and GetAsset isn't
    /// asked.
    /// </summary>
    public static Template<SpawnedParticles>? GetCurrencyRewardParticles(Currency currency) =>
        Rewards.TryGetValue(currency.ToCurrencyType(), out var type) ? GetAsset(type) : null;

    private static Template<SpawnedParticles> Effect(Func<ParticleSettings[]> layers, bool chimes = false) => new(() =>
    {
        // Kept inactive while the layers and the root component are put together, so a half-built
        // effect isn't live.
        var root = RectTransform.Create(nameof(SpawnedParticles), active: false);
        // The query is lazy: layers are made only when the component below enumerates it, and a
        // second pass would add a second set.
        var systems = layers().Select(settings => RectTransform.Create("Layer", root).Owner.AddParticles(settings, SortingLayers.Sky));
        return root.Owner.Add(chimes ? new SpawnedRewardParticles(systems) : new SpawnedParticles(systems));
    });

    /// <summary>
    /// Speed, gravity and size grow with the scale while the lifetime stays put, so a path keeps
    /// its shape and timing and only its extent changes. At 0.4 the speeds are 180 to 360, the
    /// gravity -760 and the sizes 25.6 to 40. The currency must have a sprite, as the lookup's
    /// result is used without a null check.
    /// </summary>
    private static ParticleSettings Burst(CurrencyType currency, float scale) => new()
    {
        Duration = 0.1f,
        Burst = 14,
        Lifetime = (0.7f, 1.1f),
        Direction = (20, 160),
        Speed = (450 * scale, 900 * scale),
        Gravity = new Vector2(0, -1900 * scale),
        Size = (64 * scale, 100 * scale),
        Spin = (-240, 240),
        Sprites = [CurrencySpriteAssetCollection.GetCurrencySprite(currency)!],
    };

    /// <summary>
    /// Starts from Burst and so keeps its gravity, size, spin and sprite. Angles within 22 of 90,
    /// instead of 70, and higher speeds turn the spray into a column, and Rate feeds it through the
    /// longer Duration.
    /// </summary>
    private static ParticleSettings Fountain(CurrencyType currency, float scale) => Burst(currency, scale) with
    {
        Duration = 0.7f,
        Burst = 6,
        Rate = 30,
        Lifetime = (1, 1.3f),
        Direction = (68, 112),
        Speed = (900 * scale, 1300 * scale),
    };

    /// <summary>
    /// Scale changes speed and size but not count or timing: at 1.4 the sizes run from 42 to 89.6.
    /// </summary>
    private static ParticleSettings Twinkles(float scale) => new()
    {
        Duration = 0.4f,
        Burst = 8,
        Rate = 16,
        Lifetime = (0.4f, 0.9f),
        Speed = (200 * scale, 520 * scale),
        Drag = 2,
        Size = (30 * scale, 64 * scale),
        SizeOverLife = Curve.Pulse,
        Sprites = [Skin.Spark],
    };

    /// <summary>
    /// The size given is the largest: 90 makes particles of 45 to 90. Gravity has the opposite sign
    /// to that of Burst and Scraps, so dust rises where they fall.
    /// </summary>
    private static ParticleSettings Dust(int count, float size) => new()
    {
        Duration = 0.1f,
        Burst = count,
        Area = new Vector2(80, 40),
        IsAreaRound = true,
        Lifetime = (0.4f, 0.8f),
        Speed = (30, 90),
        Gravity = new Vector2(0, 60),
        Drag = 2,
        Size = (size * 0.5f, size),
        SizeOverLife = Curve.Line(0.5f, 1),
        Colors = [Palette.Paper, Color.White],
    };

    /// <summary>
    /// Gravity is fixed here, so the lifetime follows the square root of the scale: drag aside, the
    /// distance fallen grows with time squared and so in step with the scale. At 0.3 the root is
    /// about 0.55, giving lifetimes of 0.66 to 1.42.
    /// </summary>
    private static ParticleSettings Scraps(int count, float scale, params Color[] colors) => new()
    {
        Duration = 0.1f,
        Burst = count,
        Lifetime = (1.2f * MathF.Sqrt(scale), 2.6f * MathF.Sqrt(scale)),
        Direction = (35, 145),
        Speed = (600 * scale, 1700 * scale),
        Gravity = new Vector2(0, -900),
        Drag = 1.8f,
        Size = (18 * scale, 30 * scale),
        Spin = (-400, 400),
        Tumble = 2,
        Colors = colors,
        Sprites = [Sprite.White],
    };
}
