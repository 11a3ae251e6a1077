using System.Globalization;
using Quenbay.Engine.Audio;
using Quenbay.Engine.Text;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.StandIns.Store;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class SpeedupPopupTests : IDisposable
{
    private readonly GameHarness _game = new();

    public SpeedupPopupTests()
    {
        _game.EnterCity();
        _game.PlayOutLevelUps();
    }

    public void Dispose() => _game.Dispose();

    private bool IsOpen => _game.Game.PopupManager.OpenedPopupRequests.OfType<SpeedupPopupRequest>().Any();

    private static long ShownPrice()
    {
        var button = Widgets.FindAll("Speedup").Single();
        var price = button.GetAllInChildren<TextGraphic>()[^1];
        return long.Parse(price.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }

    // The price falls with the time left and is what the button takes; a process that runs out under the popup closes it.
    [Fact]
    public void The_price_follows_the_timer_is_what_is_paid_and_the_popup_closes_when_the_time_is_up()
    {
        var process = _game.PlaceUnbuilt("villa").ConstructionUpspeedableProcess!;
        _game.Show(new SpeedupPopupRequest(process, "building_construction"));
        var prices = new List<long>();
        while (process.RemainingTimeSeconds > 60)
        {
            _game.Settle(1.2);
            Assert.Equal(process.UpspeedCost.Value, ShownPrice());
            prices.Add(ShownPrice());
            _game.Skip(TimeSpan.FromSeconds(process.RemainingTimeSeconds / 2));
        }

        Assert.True(prices[0] > prices[^1], string.Join(", ", prices));
        _game.Skip(TimeSpan.FromSeconds(process.RemainingTimeSeconds + 1));
        _game.Settle(2);
        Assert.False(IsOpen);

        var building = _game.PlaceUnbuilt("villa");
        _game.SetBalance(Currency.GoldCurrency(1000));
        _game.Show(new SpeedupPopupRequest(building.ConstructionUpspeedableProcess, "building_construction"));
        _game.Skip(TimeSpan.FromSeconds(building.ConstructionUpspeedableProcess!.RemainingTimeSeconds / 3));
        _game.Settle(1.2);
        var shown = ShownPrice();
        _game.Click("Speedup");
        _game.Settle();
        Assert.Equal(1000 - shown, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Null(building.ConstructionUpspeedableProcess);
        Assert.False(IsOpen);
    }

    // Finishing for gold sounds once, whether the gold was at hand or had to be bought first: a speed-up paid after a top-up is
    // as much a speed-up as one paid at once, and it closes the popup as soon as it is paid.
    [Theory]
    [InlineData(1000)]
    [InlineData(0)]
    public void A_speed_up_for_gold_sounds_once_also_when_the_gold_is_bought_first(long gold)
    {
        Commerce.Store.Answer = TestStoreAnswer.Approve;
        var building = _game.PlaceUnbuilt("villa");
        _game.SetBalance(Currency.GoldCurrency(gold));
        _game.Show(new SpeedupPopupRequest(building.ConstructionUpspeedableProcess, "building_construction"));
        _game.Settle(1.2);

        var heard = Sounds.HeardDuring(() =>
        {
            _game.Click("Speedup");
            _game.Settle();
            if (gold == 0)
            {
                Assert.IsType<MoreCashGoldPopupRequest>(_game.Game.PopupManager.TopPopupRequest);
                _game.Click("BuyPack");
                _game.AwaitServices();
                _game.Settle(3);
                _game.Click("Collect");
                _game.Settle(0.5);
            }
        }).Select(sound => sound.Name).ToList();

        Assert.Null(building.ConstructionUpspeedableProcess);
        Assert.False(IsOpen);
        Assert.Single(heard, name => name == "speedup");
    }

    // The video that halves the time plays with the game silent, and the music and the sounds come back once it is over,
    // watched or not. Only a video watched to its end halves the time; the popup stays open on the time that is left.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_that_halves_the_time_plays_over_a_silent_game_that_sounds_again_afterwards(bool watched)
    {
        _game.Settle(4);
        var process = _game.PlaceUnbuilt("villa").ConstructionUpspeedableProcess!;
        _game.Show(new SpeedupPopupRequest(process, "building_construction"));
        _game.Settle(1.2);
        Assert.True(process.CanHalveTime);
        var before = process.RemainingTimeSeconds;
        Assert.Equal(1, MusicVolume());

        _game.Click("WatchVideoButton");
        _game.Step(2);
        Assert.Equal(0, MusicVolume());
        Assert.Equal(0, EffectVolume());

        _game.WatchAd(toTheEnd: watched);
        _game.Settle(4);
        Assert.Equal(1, MusicVolume());
        Assert.Equal(1, EffectVolume());
        Assert.True(IsOpen);
        Assert.InRange(process.RemainingTimeSeconds, watched ? 0 : before - 30, watched ? before / 2 : before);
        Assert.Empty(_game.Errors);
    }

    private static float MusicVolume() =>
        Scenes.FindAll<AudioSource>().Where(source => source is { IsPlaying: true, Loop: true }).Max(source => source.Volume);

    private static float EffectVolume()
    {
        var volumes = new List<float>();
        void Hear(AudioClip clip, float volume) => volumes.Add(volume);
        Mixer.ClipStarted += Hear;
        try
        {
            AudioManager.PlayClip(Clip.ButtonClick);
        }
        finally
        {
            Mixer.ClipStarted -= Hear;
        }

        return Assert.Single(volumes);
    }
}
