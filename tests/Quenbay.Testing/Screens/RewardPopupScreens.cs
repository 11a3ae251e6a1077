using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Testing.Screens;

/// <summary>Level-ups and rewards, once their items have all come in, and the settings.</summary>
public sealed class RewardPopupScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("rewards/level-up", game =>
        {
            game.ReachLevel(3);
            game.Show(new LevelUpPopupRequest(3));
            game.Settle(4);
        });
        // Level 30 pays every currency and the pack: the strip's widest reward.
        screens.Add("rewards/level-up-largest", game =>
        {
            game.ReachLevel(30);
            game.Show(new LevelUpPopupRequest(30));
            game.Settle(8);
        });
        screens.Add("rewards/level-up-chapter", game =>
        {
            var level = FirstLevelOfNextChapter(game);
            game.ReachLevel(level);
            game.Show(new LevelUpPopupRequest(level));
            game.Settle(4);
        });
        screens.Add("settings/main", game =>
        {
            game.Show(new SettingsPopupRequest());
            game.Settle();
        });
        screens.Add("rewards/receive", game =>
        {
            var reward = new Reward(new Currencies([Currency.CashCurrency(2500), Currency.GoldCurrency(20), new("TempCrane", 2)]), [game.Record("cafe")]);
            game.Show(new ReceiveRewardPopupRequest(reward, CurrenciesEarnedReason.Quest));
            game.Settle(6);
        });
        // The offer of the buildings that a new static building pushed aside, with the longest subtitle of the reward popups.
        screens.Add("rewards/receive-displaced", game =>
        {
            var reward = new Reward([game.Record("cafe"), game.Record("cottage"), game.Record("apartments")]);
            game.Show(new ReceiveRewardPopupRequest(
                reward, CurrenciesEarnedReason.Unknown, title: Localization.Key("feature_announcement_title"),
                subtitle: Localization.Key("note_new_feature_move_to_warehouse"), bannerText: Localization.Key("buildings")));
            game.Settle(6);
        });
        screens.Add("rewards/receive-chapter", game =>
        {
            // A finished story chapter brings three rewards, which sit in the middle of the window.
            var reward = new Reward(new Currencies([Currency.CashCurrency(5000), Currency.GoldCurrency(30), new("TempCrane", 1)]));
            game.Show(new ReceiveRewardPopupRequest(reward, CurrenciesEarnedReason.StoryChapter));
            game.Settle(6);
        });
        screens.Add("rewards/receive-purchase", game =>
        {
            // A purchase brings one item, so the window narrows to it.
            var reward = new Reward(new Currencies([Currency.GoldCurrency(80)]));
            game.Show(new ReceiveRewardPopupRequest(
                reward, CurrenciesEarnedReason.IAP, subtitle: Localization.EmptyLocalizedString, bannerText: Localization.Key("purchased")));
            game.Settle(6);
        });
    }

    private static int FirstLevelOfNextChapter(GameHarness game)
    {
        var chapters = game.Game.ChapterManager;
        var level = 2;
        while (chapters.GetChapterByLevel(level) == chapters.GetChapterByLevel(level - 1) && level < 60)
        {
            level++;
        }

        return level;
    }
}
