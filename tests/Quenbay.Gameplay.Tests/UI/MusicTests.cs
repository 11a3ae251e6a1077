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

        _host.Step(4);
        Assert.InRange(_source.Volume, 0.21f, 0.99f);

        _host.Step(12);
        Assert.Equal(1, _source.Volume);
    }

    private static AudioClip Tune(string name) => new(name, new short[64]);
}
