/*
 * Drives particle systems through simulated time and checks how many particles live, when emission
 * and play end, and whether a running loop allocates. Each test attaches its systems to scene
 * objects, starts them with Play, and lets the shared host advance before reading their state.
 */
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Particles;

namespace Quenbay.Engine.Tests.Rendering;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void One_run_emits_its_burst_and_its_rate_and_plays_until_the_last_particle_dies()
    {
        var system = new SceneObject("Smoke").AddParticles(new ParticleSettings { Duration = 1, Burst = 5, Rate = 10.5f, Lifetime = 2 });

        system.Play();
        // The burst of 5 and ten whole particles from a rate of 10.5 give 15. Emission ended at 1
        // s, yet no particle has reached its age of 2 s.
        _host.Advance(TimeSpan.FromSeconds(1.5));
        Assert.Equal((15, false, true), (system.ParticleCount, system.IsEmitting, system.IsPlaying));

        // This reaches 3.1 s, past the 3 s at which a particle emitted at the very end dies.
        _host.Advance(TimeSpan.FromSeconds(1.6));
        Assert.Equal((0, false), (system.ParticleCount, system.IsPlaying));
    }

    [Fact]
    public void Stopping_reaches_child_systems_and_lets_their_particles_finish()
    {
        var settings = new ParticleSettings { Loop = true, Rate = 600, MaxParticles = 20 };
        var parent = new SceneObject("Storm").AddParticles(settings);
        var child = new SceneObject("Rain", parent.Transform).AddParticles(settings);
        parent.Play();
        _host.Step(10);

        parent.Stop();
        _host.Step();
        Assert.Equal(20, child.ParticleCount);

        _host.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void A_looping_effect_fills_up_to_its_steady_count_without_garbage()
    {
        var system = new SceneObject("Chimney").AddParticles(new ParticleSettings { Loop = true, Burst = 3, Rate = 40, Lifetime = 2 });
        system.Play();
        _host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Advance(TimeSpan.FromSeconds(3));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Forty a second living 2 s each make 80; the margin above leaves room for bursts of 3.
        Assert.InRange(system.ParticleCount, 80, 89);
    }
}
