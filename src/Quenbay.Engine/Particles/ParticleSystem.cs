using System.Runtime.InteropServices;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Particles;

/// <summary>Emits and moves particles. Playing, stopping and clearing also reach the systems of the objects below.</summary>
public sealed class ParticleSystem(ParticleSettings settings) : Component
{
    private const float SwayRate = 2.2f;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;
    private bool _isBurstDue;
    private ParticleRenderer? _renderer;

    public ParticleSettings Settings
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    } = settings;

    /// <summary>The world renderer beside it, if it has one.</summary>
    public ParticleRenderer? Renderer => Owner.Get<ParticleRenderer>();

    /// <summary>Particles a second; starts as the settings' rate.</summary>
    public float RateOverTime { get; set; } = settings.Rate;

    /// <summary>Switches off the step of each frame, for an owner that calls <see cref="Simulate"/> itself.</summary>
    public bool IsSteppedByOwner { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>True from <see cref="Play"/> until it is stopped or its last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    public float Duration => Settings.Duration;

    /// <summary>The time from playing until the last particle of one run has surely died.</summary>
    public float TotalDuration => Settings.Duration + Settings.Lifetime.Max;

    public int ParticleCount => _particles.Count;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Starts a run, unless one is emitting already.</summary>
    public void Play() => ForThisAndChildren(Transform, static system => system.Begin());

    /// <summary>Ends the emission; live particles finish their flight.</summary>
    public void Stop() => ForThisAndChildren(Transform, static system => system.IsEmitting = system.IsPlaying = false);

    public void Clear() => ForThisAndChildren(Transform, static system => system.ClearParticles());

    /// <summary>Advances this system alone.</summary>
    public void Simulate(float delta)
    {
        var hadParticles = _particles.Count > 0;
        if (hadParticles)
        {
            Move(delta);
        }

        if (IsEmitting)
        {
            RunEmission(delta);
        }

        IsPlaying &= IsEmitting || _particles.Count > 0;
        if (hadParticles || _particles.Count > 0)
        {
            Changed();
        }
    }

    public void Emit(int count)
    {
        for (count = Math.Min(count, Settings.MaxParticles - _particles.Count); count > 0; count--)
        {
            _particles.Add(CreateParticle());
            Changed();
        }
    }

    public Color ColorOf(in Particle particle) => particle.StartColor * (Settings.ColorOverLife?.Evaluate(particle.Progress) ?? Color.White);

    public float SizeOf(in Particle particle) => particle.StartSize * (Settings.SizeOverLife?.Evaluate(particle.Progress) ?? 1);

    public Sprite SpriteOf(in Particle particle) =>
        Settings.Sprites is { Count: > 0 } sprites ? sprites[(int)(particle.Seed * sprites.Count)] : SoftDot.Sprite;

    /// <summary>Writes the four corners of a particle's quad, in the particles' space.</summary>
    public void GetQuad(in Particle particle, Sprite sprite, Span<Vertex> corners)
    {
        var degrees = Settings.AlignToVelocity
            ? float.RadiansToDegrees(MathF.Atan2(particle.Velocity.Y, particle.Velocity.X)) - 90
            : particle.Rotation;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var tumble = Settings.Tumble == 0 ? 1 : MathF.Cos((particle.Age * Settings.Tumble + particle.Seed) * MathF.Tau);
        var right = new Vector2(cos, sin) * SizeOf(particle) / 2;
        var up = new Vector2(-right.Y, right.X) * (sprite.Region.Height / sprite.Region.Width * Settings.Stretch * tumble);
        var color = ColorOf(particle);
        corners[0] = new Vertex(particle.Position - right - up, sprite.UvAt(Vector2.Zero), color);
        corners[1] = new Vertex(particle.Position - right + up, sprite.UvAt(Vector2.UnitY), color);
        corners[2] = new Vertex(particle.Position + right + up, sprite.UvAt(Vector2.One), color);
        corners[3] = new Vertex(particle.Position + right - up, sprite.UvAt(Vector2.UnitX), color);
    }

    protected override void OnEnable()
    {
        if (Settings.PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnUpdate()
    {
        if (!IsSteppedByOwner)
        {
            Simulate(Settings.UseUnscaledTime ? Time.UnscaledDelta : Time.Delta);
        }
    }

    /// <summary>Measures the quads of all live particles, in the particles' space; an empty rectangle at the origin when none live.</summary>
    internal Rect MeasureParticles()
    {
        if (_particles.Count == 0)
        {
            return default;
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var particle in Particles)
        {
            // A quad reaches half its width along one side and half its height along the other, however it is turned.
            var region = SpriteOf(particle).Region;
            var height = region.Width > 0 ? region.Height / region.Width * MathF.Abs(Settings.Stretch) : 1;
            var reach = new Vector2(MathF.Abs(SizeOf(particle)) / 2 * (1 + height));
            min = Vector2.Min(min, particle.Position - reach);
            max = Vector2.Max(max, particle.Position + reach);
        }

        return Rect.FromMinMax(min, max);
    }

    internal void Attach(ParticleRenderer renderer) => _renderer = renderer;

    protected override void OnDisable()
    {
        IsEmitting = IsPlaying = false;
        ClearParticles();
    }

    private void ClearParticles()
    {
        if (_particles.Count > 0)
        {
            _particles.Clear();
            Changed();
        }
    }

    private void Changed() => _renderer?.ParticlesChanged();

    private static void ForThisAndChildren(Transform node, Action<ParticleSystem> action)
    {
        if (node.Owner.Get<ParticleSystem>() is { } system)
        {
            action(system);
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            ForThisAndChildren(node.GetChild(i), action);
        }
    }

    private void Begin()
    {
        if (!IsEmitting)
        {
            (_time, _owed) = (0, 0);
            IsEmitting = IsPlaying = _isBurstDue = true;

            // Room at once for as many as can live together, rather than a list that grows step by step as the effect fills up:
            // a lifetime's worth of the rate, and the bursts of the runs that a lifetime overlaps.
            var lifetime = Settings.Lifetime.Max;
            var bursts = Settings.Loop && Duration > 0 ? 1 + MathF.Ceiling(lifetime / Duration) : 1;
            var most = MathF.Ceiling(Math.Max(RateOverTime, 0) * lifetime) + 1 + (Math.Max(Settings.Burst, 0) * bursts);
            _particles.EnsureCapacity((int)Math.Clamp(most, 0, Math.Max(Settings.MaxParticles, 0)));
        }
    }

    private void RunEmission(float delta)
    {
        _owed += RateOverTime * (Settings.Loop ? delta : Math.Min(delta, Duration - _time));
        var count = (int)_owed;
        _owed -= count;
        Emit(count + (_isBurstDue ? Settings.Burst : 0));
        _time += delta;
        _isBurstDue = _time >= Duration;
        if (_isBurstDue)
        {
            _time = 0;
            IsEmitting = Settings.Loop;
        }
    }

    private void Move(float delta)
    {
        var scale = SpaceScale();
        var pull = Settings.Gravity * scale * delta;
        var keptSpeed = MathF.Exp(-Settings.Drag * delta);
        var particles = CollectionsMarshal.AsSpan(_particles);
        var live = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity = (particle.Velocity + pull) * keptSpeed;
            particle.Position += particle.Velocity * delta;
            particle.Position.X += Settings.Sway * scale * delta * MathF.Sin(particle.Age * SwayRate + particle.Seed * MathF.Tau);
            particle.Rotation += particle.Spin * delta;
            particles[live++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, live);
    }

    private float SpaceScale() => Settings.InWorldSpace ? MathF.Sqrt(MathF.Abs(Transform.LocalToWorld.GetDeterminant())) : 1;

    private Particle CreateParticle()
    {
        var toSpace = Settings.InWorldSpace ? Transform.LocalToWorld : Matrix3x2.Identity;
        var place = Settings.IsAreaRound ? Rng.InsideUnitCircle : new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Settings.Direction.Pick()));
        return new Particle
        {
            Position = Vector2.Transform(place * Settings.Area / 2, toSpace),
            Velocity = Vector2.TransformNormal(new Vector2(cos, sin) * Settings.Speed.Pick(), toSpace),
            Rotation = Settings.Rotation.Pick(),
            Spin = Settings.Spin.Pick(),
            Lifetime = Settings.Lifetime.Pick(),
            StartSize = Settings.Size.Pick() * SpaceScale(),
            StartColor = Settings.Colors[Rng.Range(0, Settings.Colors.Count)],
            Seed = Rng.Value,
        };
    }
}
