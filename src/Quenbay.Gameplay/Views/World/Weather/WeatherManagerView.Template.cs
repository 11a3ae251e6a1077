/*
 * Builds the weather of an island from code: a table of states for each kind of island, the scene
 * objects that carry them and the particle settings of their parts. Create turns each table row
 * into a WeatherStateView through CreateState and hands them all to one WeatherManagerView. The
 * settings methods scale their emission to the island's area through RateFor. The caller must
 * still call Initialize on the result, which hides every state and starts or resumes the weather.
 */
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Views.World.Weather;

public sealed partial class WeatherManagerView
{
    private const float FadeSeconds = 3;

    // Particles a second for each million square units of island.
    private const float RainDensity = 320;
    private const float SnowDensity = 160;
    private const float DriftDensity = 14;
    private const int MaxRate = 420;
    private const int MaxRainRate = 1000;

    /// <summary>The weathers of one kind of island; null for a kind without weather.</summary>
    public static WeatherManagerView? Create(string? weather, Transform parent, Rect bounds)
    {
        // WeatherManager refers to a state by its position in this list, and a saved position is
        // resumed as it stands. Reordering or inserting rows therefore changes which weather a
        // saved game comes back to. The weight is relative: in Temperate, Clear has 4 of 6 in all,
        // so about two picks in three.
        IReadOnlyList<(string Name, float Weight, float MinDuration, float MaxDuration, ParticleSettings[] Parts)>? states = weather switch
        {
            "Temperate" => [Clear(4), ("Rain", 1, 40, 90, [Rain(bounds)]), ("Mist", 1, 40, 80, [Drift(bounds, "mist")])],
            "Desert" => [Clear(4), ("Dust", 1, 30, 60, [Drift(bounds, "dust", speed: 70)])],
            "Arctic" => [Clear(2), ("Snow", 2, 60, 120, [Snow(bounds, "snowflake")]), ("Mist", 1, 40, 80, [Drift(bounds, "mist")])],
            "Tropical" => [Clear(3), ("Rain", 1, 30, 60, [Rain(bounds)]), ("Sunbeams", 2, 40, 90, [Beams(bounds)])],
            "Blossom" => [Clear(2), ("Petals", 2, 60, 120, [Snow(bounds, "petal")]), ("Fireflies", 1, 40, 80, [Fireflies(bounds)])],
            _ => null,
        };
        if (states is null)
        {
            return null;
        }

        // Stays inactive until the whole tree is wired up, so that nothing below it is active in
        // the scene half built.
        var owner = new SceneObject("Weather", parent, active: false);
        // The view measures sight as half the size about its own position, and the particle areas
        // have the full size of the bounds, so the object has to sit at their centre.
        owner.Transform.LocalPosition = bounds.Center.WithZ();
        var views = states.Select(state => CreateState(owner.Transform, state.Name, state.Weight, state.MinDuration, state.MaxDuration, state.Parts)).ToList();
        // Takes the objects of the parts and not those of the states. WeatherManagerView switches
        // the parts by sight while WeatherStateView switches its own object by weather, so neither
        // overwrites the other's flag.
        List<SceneObject> parts = [.. views.SelectMany(state => state.Owner.GetAllInChildren<WeatherStateComponentView>()).Select(part => part.Owner)];
        var view = owner.Add(new WeatherManagerView(views, parts, bounds.Size / 2));
        owner.SetActive(true);
        return view;
    }

    /// <summary>
    /// Has no parts, so it draws nothing, but it takes its turn and its 60 to 150 seconds like any
    /// other state.
    /// </summary>
    private static (string, float, float, float, ParticleSettings[]) Clear(float weight) => ("Clear", weight, 60, 150, []);

    private static WeatherStateView CreateState(Transform parent, string name, float weight, float minDuration, float maxDuration, ParticleSettings[] parts)
    {
        var owner = new SceneObject(name, parent);
        var components = parts.Select(settings =>
        {
            var part = new SceneObject(name + " part", owner.Transform);
            var particles = part.AddParticles(settings with { Loop = true, PlayOnEnable = true }, SortingLayers.Sky);
            // Played forwards the rate climbs from 0 to its full value, and in reverse it falls
            // back. Only emission fades; particles already in the air live out their time.
            var fade = part.Add(new Tweener(new ParticleSystemEmmisionRateOverTimeTweenerTrack(particles, 0, settings.Rate) { Duration = FadeSeconds }));
            return part.Add(new WeatherStateComponentView(fade, particles: particles));
        }).ToList();
        return owner.Add(new WeatherStateView(components, minDuration, maxDuration, weight));
    }

    /// <summary>
    /// An island of 1024 by 1024 has about 1.05 million square units, which gives rain some 336
    /// drops a second. One of 2048 by 2048 would get 1342 and is held to 1000.
    /// </summary>
    private static float RateFor(Rect bounds, float density, int maxRate = MaxRate) => Math.Min(maxRate, bounds.Width * bounds.Height / 1e6f * density);

    /// <summary>
    /// At the top rate of 1000 and the longest life of 0.8 seconds about 800 drops are in the air,
    /// which fits under MaxParticles.
    /// </summary>
    private static ParticleSettings Rain(Rect bounds) => new()
    {
        Rate = RateFor(bounds, RainDensity, MaxRainRate),
        MaxParticles = 900,
        Area = bounds.Size,
        Lifetime = (0.5f, 0.8f),
        Direction = (255, 262),
        Speed = (1300, 1600),
        Size = (7, 10),
        Stretch = 1.5f,
        AlignToVelocity = true,
        Colors = [Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0.9f)],
        Sprites = [SpriteLibrary.Get("weather/raindrop")],
    };

    /// <summary>
    /// At the top rate of 420 even the shortest life of 4 seconds would make 1680 flakes, so on
    /// large islands MaxParticles sets the limit.
    /// </summary>
    private static ParticleSettings Snow(Rect bounds, string sprite) => new()
    {
        Rate = RateFor(bounds, SnowDensity),
        MaxParticles = 1600,
        Area = bounds.Size,
        Lifetime = (4, 7),
        Direction = (240, 300),
        Speed = (40, 90),
        Size = (18, 30),
        Spin = (-90, 90),
        Sway = 30,
        ColorOverLife = new Gradient((0, Color.White.WithAlpha(0)), (0.15f, Color.White), (0.8f, Color.White), (1, Color.White.WithAlpha(0))),
        Sprites = [SpriteLibrary.Get($"weather/{sprite}")],
    };

    /// <summary>
    /// The slowest particles move at 60 percent of the given speed: dust at 70 ranges from 42 to
    /// 70.
    /// </summary>
    private static ParticleSettings Drift(Rect bounds, string sprite, float speed = 25) => new()
    {
        Rate = RateFor(bounds, DriftDensity),
        MaxParticles = 120,
        Area = bounds.Size,
        Lifetime = (8, 12),
        Direction = (170, 190),
        Speed = (speed * 0.6f, speed),
        Size = (500, 900),
        ColorOverLife = new Gradient((0, Color.White.WithAlpha(0)), (0.3f, Color.White.WithAlpha(0.5f)), (0.7f, Color.White.WithAlpha(0.5f)), (1, Color.White.WithAlpha(0))),
        Sprites = [SpriteLibrary.Get($"weather/{sprite}")],
    };

    /// <summary>
    /// Keeps the rate, lifetime and fading of Drift and replaces only its size and rotation.
    /// </summary>
    private static ParticleSettings Beams(Rect bounds) => Drift(bounds, "sunbeam", speed: 6) with { Size = (160, 260), Rotation = (-25, -15) };

    private static ParticleSettings Fireflies(Rect bounds) => new()
    {
        Rate = RateFor(bounds, SnowDensity / 3),
        MaxParticles = 200,
        Area = bounds.Size,
        Lifetime = (3, 5),
        Speed = (10, 30),
        Size = (14, 22),
        Sway = 20,
        SizeOverLife = Curve.Pulse,
        Sprites = [SpriteLibrary.Get("weather/firefly")],
    };
}
