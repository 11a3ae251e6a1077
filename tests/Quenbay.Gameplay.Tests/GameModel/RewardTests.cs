/*
 * Checks how rewards are read, given, shown and multiplied. A Reward combines currencies with
 * buildings; it is parsed from a server text or a push message, or built directly, and then either
 * paid into the game state or turned into display items. VideoMultipliedReward instead holds one
 * currency, offered in part until it is multiplied. The fixture supplies the building catalogue,
 * the event state and the error list against which the results are checked.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Rewards;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class RewardTests : IDisposable
{
    private readonly GameFixture _game = new();

    private BuildingPropertiesList Catalogue => _game.Game.Properties.BuildingPropertiesList;

    /// <summary>
    /// Whichever building the catalogue lists first, so the tests do not depend on a particular
    /// key.
    /// </summary>
    private BuildingProperties House => Catalogue.GetBuildings(_ => true)[0];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Repeated items add up, as in G50 and G7 giving 57, and TC1 is read as a crane and not as a
    /// token. X10 is passed over without an error. In the last row the trailing comma and the one
    /// added before the building leave an empty item, which makes the fourth error after Ga,
    /// Bnowhere and the question mark.
    /// </summary>
    [Theory]
    [InlineData("G50,C1000,XP25,GF3,G7", "Gold,57,Cash,1000,XP,25,SilverOre,3", 0)]
    [InlineData("TC1,T2,GC3,CR4,X10", "TempCrane,1,Token,2,SilverKey,3,Crane,4", 0)]
    [InlineData("Ga,Bnowhere,?,G1,", "Gold,1", 4)]
    public void A_server_gift_keeps_its_good_items(string text, string currencies, int errors)
    {
        var reward = Reward.ParseFromServer($"{text},B{House.BaseKey}", Catalogue);

        Assert.Equal(Currencies.Parse(currencies), reward.Currencies);
        Assert.Equal([House], reward.Buildings);
        Assert.Equal(errors, _game.Errors.Count);
    }

    [Fact]
    public void A_push_message_names_its_gifts_in_any_case_and_word_order()
    {
        // The gift_gold entry adds nothing, so the gold is 30 and not 39.
        var data = new Dictionary<string, string>
        {
            ["GiftGold"] = "30",
            ["keysgoldgift"] = "2",
            ["gift_gold"] = "9",
            ["giftbuildings"] = House.BaseKey,
        };

        // The parsed reward is also saved and loaded again, so both steps must keep the currencies
        // and the building.
        var reward = new Reward(Reward.ParseFromFirebaseMessage(data, Catalogue).Serialize(), Catalogue);

        Assert.Equal(Currencies.Parse("Gold,30,GoldKey,2"), reward.Currencies);
        Assert.Equal([House], reward.Buildings);
    }

    [Fact]
    public void Giving_multiplies_experience_and_drops_the_points_of_events_not_running_without_changing_the_balance_record()
    {
        var configured = Currencies.Parse("XP,5,Present,3,WonderPoint,4");
        var reward = new Reward(configured);

        // The multiplier of 2 turns 5 experience into 10. No event is running, so Present and
        // WonderPoint are removed from the reward before it is credited, which is why no error is
        // logged. The removal must not reach the configured amounts, since those serve later
        // rewards as well.
        reward.Give(_game.State, _game.Game.EventQuerier, _game.Game.BuildingWarehouseManager, 2, CurrenciesEarnedReason.Quest, null);

        Assert.Equal(10, _game.State.GetBalance(CurrencyType.XP));
        Assert.True(reward.ContainsOnlyXP);
        Assert.Equal((3, 4), (configured.GetValue(CurrencyType.Present), configured.GetValue(CurrencyType.WonderPoint)));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_reward_shows_buildings_first_and_builders_one_by_one()
    {
        var reward = new Reward(Currencies.Parse("Crane,2,Cash,0,Present,5,Gold,1000,LevelUp,2"), [House]);

        var items = RewardItemData.FromReward(reward, _game.Game.EventQuerier, _game.Game.Properties.DyePropertiesList);

        // The building comes first and has no text. Two cranes and two levels become two items
        // each, gold stays a single item, and the zero cash and the points of an event that is not
        // running get none.
        Assert.Equal([null, "Builder", "Builder", "1,000", "1 level", "1 level"], items.Select(item => item.Text?.Translate()));
        Assert.Equal((House, true), (items[0].BuildingProperties, items[3].ShowParticles));
    }

    [Fact]
    public void A_video_reward_offers_the_rounded_down_part_and_multiplies_only_once()
    {
        var ads = _game.Game.VideoAds1Manager;
        var reward = new VideoMultipliedReward(ads, Currency.GoldCurrency(15), 2, VideoSource.Unknown);
        var single = new VideoMultipliedReward(ads, Currency.GoldCurrency(1), 2, VideoSource.Unknown);
        var multiplications = 0;
        reward.RewardMultipliedEvent += () => multiplications++;
        bool? watched = null;

        // Half of 15 is 7.5 and is offered as 7. Half of 1 would round down to nothing, so 1 is
        // offered, and with the whole amount already given there is nothing left to multiply.
        Assert.Equal((7, 1, false), (reward.Currency.Value, single.Currency.Value, single.CanMultiply));
        reward.MultiplyWithoutVideo();
        reward.MultiplyWithoutVideo();
        reward.MultiplyWithVideo(success => watched = success);

        // Multiplying restores the full 15, not 7 times 2. The second call raises no event, and
        // the video path then reports false.
        Assert.Equal((15, 1, false), (reward.Currency.Value, multiplications, watched));
        // Empty saved data loads as an invalid currency that cannot be multiplied, instead of
        // throwing.
        var restored = new VideoMultipliedReward(new StorageDictionary(), ads, VideoSource.Unknown);
        Assert.Equal((Currency.Invalid, 2m, false), (restored.Currency, restored.Multiplier, restored.CanMultiply));
    }

    [Fact]
    public void A_shortfall_of_cash_offers_a_top_up_for_the_whole_price()
    {
        _game.SetBalance(Currency.CashCurrency(60));

        _game.State.SpendCurrencies(Currency.CashCurrency(100), CurrenciesSpentReason.Expansion);

        // The popup is asked for the full price of 100, not for the 40 that are missing.
        Assert.True(_game.Game.PopupManager.IsPopupRequested<MoreCashGoldPopupRequest>(request => request.PurchasePrice.SumValues == 100));
    }
}
