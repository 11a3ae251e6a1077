using Quenbay.Gameplay.UI.Audio;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class SoundEffectTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    // Each effect that the game names is shipped and can be heard; one whose file has gone is reported where it is asked for,
    // plays nothing, and leaves the others as they were.
    [Fact]
    public void Every_effect_has_a_shipped_sound_and_a_missing_one_is_reported_and_plays_nothing()
    {
        Resources.Replace("sounds/questcomplete.wav", null);
        _game.EnterCity();
        _game.DismissPopups();
        _game.Settle();

        Assert.All(Enum.GetValues<Clip>().Where(clip => clip != Clip.QuestComplete), clip => Assert.True(
            AudioAssetCollection.GetAsset(clip) is { Length: > 0.01f }, $"The effect {clip} has no sound."));
        var heard = Sounds.HeardDuring(() =>
        {
            AudioManager.PlayClip(Clip.QuestComplete);
            AudioManager.PlayClip(Clip.ButtonClick);
        });

        Assert.Equal(["buttonclick"], heard.Select(sound => sound.Name));
        Assert.Contains("Couldn't find asset 'QuestComplete' in 'AudioAssetCollection' Asset Collection", _game.Warnings);
    }
}
