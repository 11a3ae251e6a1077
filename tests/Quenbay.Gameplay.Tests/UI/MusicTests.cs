/*
 * Checks that music always finds its way back to the right volume and clip when lowerings, swaps
 * and mutes overlap, and that sound effects are dropped or delayed as asked. The constructor puts
 * a MusicAudioSource over a silent AudioSource and fades it in. The tests then give orders to the
 * former, step the host and read the volume from the latter. The effects test uses a
 * SoundEffectPlayer of its own and counts starts through the mixer's event.
 */
using Quenbay.Engine.Audio;
using Quenbay.Gameplay.UI.Audio;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class MusicTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioSource _source;
    private readonly MusicAudioSource _music;

    public MusicTests()
    {
        var owner = new SceneObject("music");
        _source = owner.Add(new AudioSource { Clip = Tune("first"), Loop = true, Volume = 0 });
        _music = owner.Add(new MusicAudioSource(_source));
        _music.FadeIn(1);
        _host.Step(30);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Overlapping_lowerings_during_a_fade_end_on_the_full_volume()
    {
        _music.SetVolume(0.2f, 1);
        _host.Step(30);
        // This second lowering arrives while the source is already down. It must go back to the
        // full volume, not to the 0.2 it finds, and it keeps the music low past the end of the
        // first.
        _music.SetVolume(0.2f, 1);
        _host.Step(30);
        Assert.Equal(0.2f, _source.Volume);

        _host.Step(60);

        Assert.Equal(1, _source.Volume);
    }

    [Fact]
    public void An_interrupted_swap_ends_on_the_last_clip_at_full_volume()
    {
        _music.SetAudioClip(Tune("second"), 0.5f);
        _host.Step(5);
        // Each order interrupts the one before it, so the second clip must not return and the
        // lowering must not leave the new fade stuck halfway.
        _music.SetAudioClip(Tune("third"), 0.5f);
        _host.Step(5);
        _music.SetVolume(0.2f, 0.5f);
        _host.Step(120);

        Assert.Equal(("third", 1, true), (_source.Clip!.Name, _source.Volume, _source.IsPlaying));
    }

    [Fact]
    public void A_mute_cuts_a_lowering_short_and_an_effect_while_muted_keeps_the_music_silent()
    {
        _music.SetVolume(0.2f, 1);
        _host.Step(10);
        // A duration of zero sets a lasting level, while a positive one lowers for a time and then
        // restores. That is why the later effect may not lift the muted music to 0.2.
        _music.SetVolume(0, 0);
        _host.Step();
        Assert.Equal(0, _source.Volume);

        _music.SetVolume(0.2f, 1);
        _host.Step(90);
        Assert.Equal(0, _source.Volume);

        _music.SetVolume(1, 0);
        _host.Step();
        Assert.Equal(1, _source.Volume);
    }

    [Fact]
    public void A_short_effect_lowers_and_restores_without_holding()
    {
        _music.SetVolume(0.2f, 0.3f);
        _host.Step(7);
        Assert.Equal(0.2f, _source.Volume);

        // The volume is already rising here, strictly between the two levels, so no time was spent
        // holding at 0.2.
        _host.Step(4);
        Assert.InRange(_source.Volume, 0.21f, 0.99f);

        _host.Step(12);
        Assert.Equal(1, _source.Volume);
    }

    [Fact]
    public void An_effect_kept_to_one_at_a_time_is_dropped_while_it_still_sounds_and_a_delayed_one_waits()
    {
        var owner = new SceneObject("effects");
        var effects = owner.Add(new SoundEffectPlayer(owner.Add<AudioSource>()));
        effects.Initialize(new FallbackAudioPlayerSettings());
        var beep = new AudioClip("beep", new short[Mixer.SampleRate / 2]);
        var plays = 0;
        void Count(AudioClip clip, float volume) => plays++;
        Mixer.ClipStarted += Count;
        try
        {
            // The beep lasts half a second. At 0.3 s the first still sounds, so a repeat is
            // dropped, but the unrestricted one plays. At 0.6 s that second beep, started without
            // the restriction, still blocks a restricted one. At 1.2 s all is quiet and the third
            // plays, and the delayed fourth starts by 1.8 s.
            effects.PlayClip(beep, playOneAtATime: true, 1, 0);
            _host.Advance(TimeSpan.FromSeconds(0.3));
            effects.PlayClip(beep, playOneAtATime: true, 1, 0);
            Assert.Equal(1, plays);
            effects.PlayClip(beep, playOneAtATime: false, 1, 0);
            _host.Advance(TimeSpan.FromSeconds(0.3));
            effects.PlayClip(beep, playOneAtATime: true, 1, 0);
            Assert.Equal(2, plays);
            _host.Advance(TimeSpan.FromSeconds(0.6));
            effects.PlayClip(beep, playOneAtATime: true, 1, 0);
            effects.PlayClip(beep, playOneAtATime: false, 1, delay: 0.5f);
            Assert.Equal(3, plays);
            _host.Advance(TimeSpan.FromSeconds(0.6));
            Assert.Equal(4, plays);
        }
        finally
        {
            // The event is static, so a handler left behind would go on counting in other tests.
            Mixer.ClipStarted -= Count;
        }
    }

    private static AudioClip Tune(string name) => new(name, new short[64]);
}
