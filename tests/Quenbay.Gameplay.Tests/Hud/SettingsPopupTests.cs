using Quenbay.Gameplay.UI.Popups.Requests;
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

    private (bool Music, bool Sound, bool Notifications) Read()
    {
        var settings = _game.Model.Device.Settings;
        return (settings.MusicEnabled, settings.SoundEffectsEnabled, settings.NotificationsEnabled);
    }
}
