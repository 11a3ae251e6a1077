using Quenbay.Engine.Maths;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Particles;

/// <summary>Describes a particle effect. Lengths are in the units of the system's object, times in seconds, angles in degrees.</summary>
public sealed record ParticleSettings
{
    /// <summary>How long one run emits.</summary>
    public float Duration { get; init; } = 1;

    public bool Loop { get; init; }

    public bool PlayOnEnable { get; init; }

    public bool UseUnscaledTime { get; init; }

    /// <summary>Leaves particles where they were emitted when the object moves on.</summary>
    public bool InWorldSpace { get; init; }

    public int MaxParticles { get; init; } = 1000;

    /// <summary>Particles a second while emitting.</summary>
    public float Rate { get; init; }

    /// <summary>Particles emitted at once at the start of every run.</summary>
    public int Burst { get; init; }

    /// <summary>The size of the area, centred on the object, in which particles appear.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Makes <see cref="Area"/> an ellipse in place of a rectangle.</summary>
    public bool IsAreaRound { get; init; }

    public Spread Lifetime { get; init; } = 1;

    /// <summary>0 is right and 90 up.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; }

    /// <summary>The width of a particle; its height follows from its sprite and <see cref="Stretch"/>.</summary>
    public Spread Size { get; init; } = 1;

    public float Stretch { get; init; } = 1;

    public Spread Rotation { get; init; }

    public Spread Spin { get; init; }

    /// <summary>Points each particle's top along its flight, as for rain and sparks.</summary>
    public bool AlignToVelocity { get; init; }

    /// <summary>Turns a second about the particle's own horizontal axis, as for confetti and coins.</summary>
    public float Tumble { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How fast speed is lost, as a rate a second.</summary>
    public float Drag { get; init; }

    /// <summary>The top speed of a side-to-side drift, as for snow and leaves.</summary>
    public float Sway { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Each particle takes one of these; with none it is a soft round dot.</summary>
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];

    public Gradient? ColorOverLife { get; init; } = new((0, Color.White), (0.7f, Color.White), (1, Color.White.WithAlpha(0)));

    public Curve? SizeOverLife { get; init; }

    public Material Material { get; init; } = Material.Default;
}
