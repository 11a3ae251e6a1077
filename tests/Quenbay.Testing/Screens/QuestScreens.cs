using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Views;

namespace Quenbay.Testing.Screens;

/// <summary>The quest popup on both tabs: quests under way, one waiting to be collected, the day done, and a mark in flight.</summary>
public sealed class QuestScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.Add("quests/ongoing", game =>
        {
            MakeProgress(game);
            game.Show(new QuestPopupRequest(openDailyQuests: false));
            game.Settle(3);
        });
        screens.Add("quests/daily", game =>
        {
            MakeProgress(game);
            game.Show(new QuestPopupRequest(openDailyQuests: true));
        });
        screens.Add("quests/daily-collecting", game =>
        {
            MakeProgress(game);
            game.Show(new QuestPopupRequest(openDailyQuests: true));
            CollectDaily(game, CollectableDaily());
            game.Step(20);
        });
        screens.Add("quests/daily-done", game =>
        {
            FinishDay(game);
            game.Show(new QuestPopupRequest(openDailyQuests: true));
        });
    }

    /// <summary>Achieves and collects every quest of the day through the popup, then the bonus.</summary>
    public static void FinishDay(GameHarness game)
    {
        var daily = game.Game.QuestsManager.DailyQuestsManager;
        foreach (var quest in daily.DailyQuests)
        {
            Achieve(game, quest);
        }

        game.DismissPopups();
        foreach (var quest in daily.DailyQuests)
        {
            OpenDaily(game);
            CollectDaily(game, Popup().DailyQuestItems.First(item => item.Quest == quest)!);
            game.Settle(2);
            game.PlayOutLevelUps();
        }

        OpenDaily(game);
        game.Click(Popup().AllDailyQuestsQuestItemView.CollectButton);
        game.Settle(0.6);
        game.Click("collect");
        game.Settle(2);
        game.PlayOutLevelUps();
        game.DismissPopups();
    }

    /// <summary>Opens the daily tab unless it is open.</summary>
    public static void OpenDaily(GameHarness game)
    {
        if (!Widgets.FindAll(nameof(QuestPopup)).Any())
        {
            game.Show(new QuestPopupRequest(openDailyQuests: true));
        }
    }

    public static QuestPopup Popup() => Widgets.FindAll(nameof(QuestPopup)).First().Get<QuestPopup>()!;

    /// <summary>Taps an entry's collect button and takes the reward as it stands.</summary>
    public static void CollectDaily(GameHarness game, QuestItemView item)
    {
        game.Click(item.CollectButton);
        game.Settle(0.6);
        game.Click("collect");
        game.Step(2);
    }

    /// <summary>Makes the statistic of a quest move until it is achieved, as the city would.</summary>
    public static void Achieve(GameHarness game, Quest quest)
    {
        var stats = game.Game.GameStats;
        for (var step = 0; step < 200 && quest.State == QuestState.InProgress; step++)
        {
            switch (quest.Properties.QuestType)
            {
                case QuestType.BuildRoads:
                    stats.RoadAdded(RoadType.Road);
                    break;
                case QuestType.Collect:
                    stats.ProfitCollected();
                    break;
                case QuestType.BuildingUpgrade:
                    game.Upgrade(game.Build("cottage"), 2);
                    break;

                // A city that has played for days may have drawn the balloon quests for today.
                case QuestType.TapCitizenBalloons or QuestType.TapPedestrianBalloons:
                    stats.WalkerBalloonTapped(WalkerType.Pedestrian);
                    break;
                case QuestType.TapCarBalloons:
                    stats.WalkerBalloonTapped(WalkerType.Car);
                    break;
                case QuestType.TapBoatBalloons:
                    stats.WalkerBalloonTapped(WalkerType.Boat);
                    break;
                default:
                    throw new InvalidOperationException($"No way to achieve {quest.Properties.QuestType} here");
            }
        }
    }

    private static void MakeProgress(GameHarness game)
    {
        var stats = game.Game.GameStats;
        for (var road = 0; road < 12; road++)
        {
            stats.RoadAdded(RoadType.Road);
        }

        for (var collect = 0; collect < 3; collect++)
        {
            stats.ProfitCollected();
        }
    }

    private static QuestItemView CollectableDaily() =>
        Popup().DailyQuestItems.First(item => item.Quest?.State == QuestState.Achieved)!;
}
