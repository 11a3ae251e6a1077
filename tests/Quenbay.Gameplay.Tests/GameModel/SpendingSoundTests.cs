/*
 * Checks that paying sounds the till and that collecting a reward of cranes and a level does not.
 * The constructor enters the city and plays out waiting level-ups first, so their sounds stay out
 * of the two recordings.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class SpendingSoundTests : IDisposable
{
    private const string Till = "coinscashspent";

    private readonly GameHarness _game = new();

    public SpendingSoundTests()
    {
        _game.EnterCity();
        _game.PlayOutLevelUps();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_till_rings_when_the_player_pays_and_not_for_builders_and_levels_given_as_a_reward()
    {
        var cranes = _game.Game.CraneManager;
        var (temporary, level) = (cranes.TotalTemporaryCranes, _game.State.Level);
        // The text pairs a currency with its amount: two temporary cranes and one level. The +2
        // and +1 asserted below prove that the reward arrived, so the silence is not due to
        // nothing having happened.
        var reward = new Reward(Currencies.Parse("TempCrane,2,LevelUp,1"));

        var givenHeard = Sounds.HeardDuring(() =>
        {
            _game.Show(new ReceiveRewardPopupRequest(reward, CurrenciesEarnedReason.Quest, _ => { }));
            _game.CollectReward();
            _game.Settle(2);
        });
        var paidHeard = Sounds.HeardDuring(() =>
        {
            _game.State.SpendCurrencies(Currency.CashCurrency(5), CurrenciesSpentReason.Unknown);
            _game.Settle(0.5);
        });

        Assert.Equal((temporary + 2, level + 1), (cranes.TotalTemporaryCranes, _game.State.Level));
        Assert.DoesNotContain(givenHeard, sound => sound.Name == Till);
        Assert.Contains(paidHeard, sound => sound.Name == Till);
    }
}
