/*
 * Opens a city screen by its name in the screen book, taps one button and counts the click sounds
 * heard meanwhile.
 */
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
        // The three steps belong to the recording, so a second click that comes a frame after the
        // tap is counted too.
        var heard = Sounds.HeardDuring(() =>
        {
            _game.Click(button);
            _game.Step(3);
        });

        // Other sounds may play; a silent button fails as well as a doubled click.
        Assert.Single(heard, sound => sound.Name == "buttonclick");
    }
}
