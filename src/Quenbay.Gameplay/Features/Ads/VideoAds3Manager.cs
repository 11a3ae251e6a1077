using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads.Providers;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Ads;

/// <summary>The videos that give or double rewards: chests, the wheel, quests, daily rewards and deals.</summary>
public sealed class VideoAds3Manager(
    StorageDictionary storage, AdProviderPool adProviderPool, CriticalProcesses criticalProcesses, RoutineRunner routineRunner,
    VideoAdsProperties properties, GameStats gameStats, PopupManager popupManager)
    : BaseVideoAdsManager(storage, adProviderPool, criticalProcesses, routineRunner, properties, gameStats, popupManager);
