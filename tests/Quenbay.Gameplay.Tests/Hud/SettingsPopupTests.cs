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
        _game.Show(new SettingsPopupRequest());
        _game.Click("music/Switch");
        Assert.Equal((true, true, false), Read());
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

    private (bool Music, bool Sound, bool Notifications) Read()
    {
        var settings = _game.Model.Device.Settings;
        return (settings.MusicEnabled, settings.SoundEffectsEnabled, settings.NotificationsEnabled);
    }
}
