using Quenbay.Engine.Audio;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.UI;

/// <summary>A button whose action plays the click itself must not click a second time on its own.</summary>
public sealed class ButtonSoundTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("wheel/idle", "NormalSpin")]
    [InlineData("events/wonders", "Info")]
    [InlineData("events/wonders", "ShowMe")]
    [InlineData("photo/share", "photo_mode_discard")]
    [InlineData("paint/dye-building", "dye_reset")]
    public void One_tap_clicks_once(string screen, string button)
    {
        _game.EnterCity();
        ScreenBook.All.CityStates[screen](_game);
        _game.Settle();
        var clicks = 0;
        void Hear(AudioClip clip, float volume) => clicks += clip.Name == "buttonclick" ? 1 : 0;
        Mixer.ClipStarted += Hear;
        try
        {
            _game.Click(button);
            _game.Step(3);
        }
        finally
        {
            Mixer.ClipStarted -= Hear;
        }

        Assert.Equal(1, clicks);
    }
}
