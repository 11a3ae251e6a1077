using Quenbay.Foundation;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Shop.Views.Vip;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class VipTests : IDisposable
{
    private GameFixture? _game;

    public void Dispose()
    {
        _game?.Dispose();
        AppSettings.Current = new AppSettings();
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void With_vip_on_building_takes_half_the_time(bool vip, int level)
    {
        // The host resets the settings when it starts, so the switch goes in just before the game starts.
        var game = _game = Commerce.StartGame(beforeStart: _ => AppSettings.Current = new AppSettings { TestStoreVip = vip });
        Assert.Equal(vip, game.Game.VIPGameManager.IsVIP);

        var cottage = game.Build("cottage");
        game.SetBalance(Currency.CashCurrency(1_000_000));
        cottage.StartUpgrade(instant: false, cottage.UpgradeCost);
        var duration = cottage.UpgradeUpspeedableProcess!.RemainingTimeSeconds;
        game.Skip(TimeSpan.FromSeconds((duration / 2) + 1));
        cottage.OnPressed();

        Assert.Equal(level, cottage.CurrentLevel);
    }

    [Fact]
    public void The_vip_sequence_plays_before_the_first_vip_chest_of_a_scene_only()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var sequence = game.WaitFor<VIPSequenceManager>().VIPSequenceView;
        var chests = game.Game.TreasureChestManager;

        chests.EarnTreasureChest(TreasureChestType.Gold, 1, isVIP: true);
        game.Settle(0.5);
        Assert.True(sequence.Owner.ActiveInHierarchy);
        game.Settle(3);
        Assert.True(sequence.HasPlayedAnimation);
        Assert.False(sequence.Owner.ActiveInHierarchy);
        game.Game.PopupManager.CloseAllPopups(instant: true);

        chests.EarnTreasureChest(TreasureChestType.Gold, 1, isVIP: true);
        game.Settle(0.5);
        Assert.False(sequence.Owner.ActiveInHierarchy);
    }
}
