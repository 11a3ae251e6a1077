/*
 * Works the settings popup by clicks and taps, then checks the outcome in the device settings, in
 * the sounds played and in the widgets on screen. Each test enters the city before it opens the
 * popup. Read and Playing take fresh readings on every call, so they can be compared before and
 * after a switch or a restart.
 */
using Quenbay.Engine.Audio;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Gameplay.Views.Hud.Languages;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class SettingsPopupTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Switches_change_the_settings_at_once_and_the_choice_survives_a_restart()
    {
        _game.EnterCity();
        _game.Show(new SettingsPopupRequest());
        _game.Click("music/Switch");
        _game.Click("notifications/Switch");
        _game.Settle();
        Assert.Equal((false, true, false), Read());

        _game.Restart();
        _game.EnterCity();

        Assert.Equal((false, true, false), Read());
        // One click must turn the restored "off" into "on", which shows that the popup's switch
        // started from the saved value.
        _game.Show(new SettingsPopupRequest());
        _game.Click("music/Switch");
        Assert.Equal((true, true, false), Read());
    }

    [Fact]
    public void The_music_switch_fades_the_island_music_out_and_back_in_and_after_a_restart_with_it_off_the_title_stays_silent()
    {
        _game.EnterCity();
        _game.Settle(4);
        Assert.Equal(["music_island1 1"], Playing());

        _game.Show(new SettingsPopupRequest());
        _game.Click("music/Switch");
        _game.Settle(4);
        // This clip lowers the music and lets it rise again, which must not bring back music that
        // is switched off.
        AudioManager.PlayClipWithLowerMusicVolume(Clip.LevelUp);
        _game.Settle(4);
        Assert.Empty(Playing());

        _game.Click("music/Switch");
        _game.Settle(4);
        Assert.Equal(["music_island1 1"], Playing());

        _game.Click("music/Switch");
        // Restarts with no settling after the click, so the choice has to be kept at once.
        _game.Restart();
        _game.EnterTitle();
        _game.Settle(4);
        Assert.Empty(Playing());
        _game.EnterCity();
        _game.Settle(4);
        Assert.Empty(Playing());
    }

    [Fact]
    public void A_switch_clicks_once_in_its_new_state_so_sound_effects_are_heard_coming_on_and_not_going_off()
    {
        _game.EnterCity();
        _game.Show(new SettingsPopupRequest());
        _game.Settle();
        int Clicks(string name) => Sounds.HeardDuring(() =>
        {
            _game.Click(name);
            _game.Step(3);
        }).Count(sound => sound.Name == "toggleclick");

        // The tuple is evaluated left to right: the first sound_effects click turns sounds off and
        // is silent, the second turns them on and is heard.
        Assert.Equal((1, 0, 1), (Clicks("notifications/Switch"), Clicks("sound_effects/Switch"), Clicks("sound_effects/Switch")));
    }

    [Fact]
    public void A_quick_tap_on_language_opens_the_list_and_chooses_nothing_from_it()
    {
        _game.EnterCity();
        _game.Show(new SettingsPopupRequest());
        _game.Tap("language");
        _game.Settle();

        Assert.Single(Widgets.FindAll(nameof(LanguageSelectPopup)));
        Assert.Empty(Widgets.FindAll(nameof(GenericPopup)));
        Assert.Equal("English", _game.Model.Device.Settings.CultureIdentifier);
    }

    private static string[] Playing()
    {
        List<AudioSource> sources = [];
        AudioManager.Instance!.Owner.GetAll(sources);
        // One-shot effects do not loop and are left out. A source playing at volume 0 would still
        // be listed, so an empty result means the music has stopped.
        return [.. sources.Where(source => source.Loop && source.IsPlaying).Select(source => $"{source.Clip?.Name} {source.Volume}")];
    }

    private (bool Music, bool Sound, bool Notifications) Read()
    {
        var settings = _game.Model.Device.Settings;
        return (settings.MusicEnabled, settings.SoundEffectsEnabled, settings.NotificationsEnabled);
    }
}
