/*
 * Keeps the quests of the current day together with a bonus quest. The constructor restores them
 * from storage, and OnDayLapsed releases them and draws new ones from the next quest group.
 * CreateQuest subscribes to each quest it makes, and DiscardQuests takes that back. When a quest
 * changes state, the handler writes the number of completed daily quests to the statistics and may
 * ask for attention on the HUD.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Quests.Progressors;
using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Quests.Daily;

/// <summary>The day's quests and the bonus quest for collecting them all.</summary>
public sealed class DailyQuestsManager : IStorable
{
    public const int MaxDailyQuests = 3;

    private const string AllDailyQuestsQuestKey = "AllDailyQuestsQuest";
    private const string DailyQuestsKey = "DailyQuests";
    private const string DailyQuestGroupIndexKey = "DailyQuestGroupIndex";
    private const string ShownHUDBadgeKey = "ShownHUDBadge";

    private readonly QuestFactory _questFactory;
    private readonly GameStats _gameStats;
    private readonly DailyQuestsManagerProperties _properties;
    private readonly QuestsManager _questsManager;
    private readonly List<Quest> _dailyQuests = [];
    /// <summary>
    /// Null until the first set has been drawn, so that the first day gets group 0.
    /// </summary>
    private int? _dailyQuestGroupIndex;
    private bool _hasShownHUDBadgeToday;

    public DailyQuestsManager(
        StorageDictionary storage,
        DailyQuestsManagerProperties properties,
        QuestFactory questFactory,
        GameStats gameStats,
        QuestsManager questsManager)
    {
        _properties = properties;
        _questFactory = questFactory;
        _gameStats = gameStats;
        _questsManager = questsManager;
        _dailyQuestGroupIndex = storage.Contains(DailyQuestGroupIndexKey) ? storage.Get(DailyQuestGroupIndexKey, 0) : null;
        _hasShownHUDBadgeToday = storage.Get(ShownHUDBadgeKey, false);

        // Only restores. With nothing saved the list stays empty until OnDayLapsed draws the first
        // set.
        foreach (var (identifier, saved) in storage.GetDictionaryModels(DailyQuestsKey, node => node))
        {
            TryAddDailyQuest(identifier, saved);
        }

        StartAllDailyQuestsQuest(storage.GetStorageDict(AllDailyQuestsQuestKey));
    }

    public event Action? DailyQuestsChangedEvent;

    public event Action? RequiresAttentionChangedEvent;

    public IReadOnlyList<Quest> DailyQuests => _dailyQuests;

    /// <summary>Null only if its configuration yields no quest.</summary>
    public Quest? AllDailyQuestsQuest { get; private set; }

    public int DailyQuestsCompleted => _dailyQuests.Count(static quest => quest.State == QuestState.Completed);

    /// <summary>
    /// Counts the bonus quest too, unlike DailyQuestsCompleted.
    /// </summary>
    public bool AreAllQuestsCompleted => AllQuests.All(static quest => quest.State == QuestState.Completed);

    public bool RequiresAttention => !_hasShownHUDBadgeToday || AllQuests.Any(static quest => quest.State == QuestState.Achieved);

    /// <summary>When the next set comes.</summary>
    public DateTime? EndTimestampUTC => _questsManager.EndTimestampUTC;

    private IEnumerable<Quest> AllQuests => AllDailyQuestsQuest is { } bonus ? _dailyQuests.Append(bonus) : _dailyQuests;

    public void SetHasShownHUDBadge()
    {
        _hasShownHUDBadgeToday = true;
        RequiresAttentionChangedEvent?.Invoke();
    }

    public void OnDayLapsed()
    {
        // The old quests have to go first: generating replaces AllDailyQuestsQuest, and the old
        // bonus quest could then no longer be reached to release it.
        DiscardQuests();
        GenerateQuests();
        _hasShownHUDBadgeToday = false;
        RequiresAttentionChangedEvent?.Invoke();
    }

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.SetOrRemove(AllDailyQuestsQuestKey, AllDailyQuestsQuest);
        storage.Set(DailyQuestsKey, _dailyQuests.SerializeByIdentifier());
        storage.SetOrRemove(DailyQuestGroupIndexKey, _dailyQuestGroupIndex);
        storage.Set(ShownHUDBadgeKey, _hasShownHUDBadgeToday);
        return storage;
    }

    private void DiscardQuests()
    {
        // AllQuests reads _dailyQuests while it is walked, so the list may be cleared only after
        // the loop.
        foreach (var quest in AllQuests)
        {
            quest.StateChangedEvent -= OnQuestStateChanged;
            quest.Release();
        }

        _dailyQuests.Clear();
    }

    private void GenerateQuests()
    {
        var groups = _properties.AllQuestGroupProperties;
        // Adding 1 to null gives null, which becomes 0. With four groups the index goes from null
        // to 0, 1, 2 and 3, and then stays at 3 because Math.Min caps it.
        _dailyQuestGroupIndex = Math.Min(_dailyQuestGroupIndex + 1 ?? 0, groups.Count - 1);
        // Shuffling before taking makes the choice random; a group with fewer than three
        // identifiers gives all it has.
        foreach (string identifier in groups[_dailyQuestGroupIndex.Value].Identifiers.Shuffle().Take(MaxDailyQuests))
        {
            TryAddDailyQuest(identifier, new StorageDictionary());
        }

        // The bonus asks for no more collections than the day has quests: a day that drew fewer than three (a group of two, or a
        // quest that the player can no longer take) must still pay it for completing them all.
        StartAllDailyQuestsQuest(new StorageDictionary(), maxTarget: Math.Max(_dailyQuests.Count, 1));
        foreach (var _ in AllQuests)
        {
            _gameStats.QuestAccepted();
        }

        // Raised once the whole set and its bonus quest are in place, so listeners do not see half
        // a day.
        DailyQuestsChangedEvent?.Invoke();
    }

    private void TryAddDailyQuest(string identifier, StorageDictionary storage)
    {
        // Skips an identifier that the configuration does not know or for which the factory gives
        // no quest. This holds for saved quests as well as new ones.
        if (_properties.FindDailyQuest(identifier) is { } record && CreateQuest(storage, record, QuestProgressOriginType.Current) is { } quest)
        {
            _dailyQuests.Add(quest);
        }
    }

    private void StartAllDailyQuestsQuest(StorageDictionary storage, long maxTarget = long.MaxValue)
    {
        // Brings the statistic up to date before the bonus quest is created, so that on a new day
        // it counts the new quests and not yesterday's.
        UpdateCompletedToday();
        AllDailyQuestsQuest = CreateQuest(storage, _properties.AllDailyQuestsQuestTargetProperties, QuestProgressOriginType.Zero, maxTarget);
    }

    private Quest? CreateQuest(
        StorageDictionary storage, DailyQuestProperties record, QuestProgressOriginType origin, long maxTarget = long.MaxValue)
    {
        var quest = _questFactory.CreateQuest(storage, record, origin, VideoSource.DoubleDailyQuestReward, maxTarget);
        // The one place that subscribes, for daily and bonus quests alike, so DiscardQuests can
        // treat them the same way.
        quest?.StateChangedEvent += OnQuestStateChanged;
        return quest;
    }

    private void UpdateCompletedToday() => _gameStats.DailyQuestsCompletedToday.UpdateValue(DailyQuestsCompleted);

    private void OnQuestStateChanged(QuestState previousState, QuestState state)
    {
        UpdateCompletedToday();
        // Reaching Achieved asks for attention and leaving it for Completed may end it, so both
        // raise the event; a return to InProgress does not.
        if (state != QuestState.InProgress)
        {
            RequiresAttentionChangedEvent?.Invoke();
        }
    }
}
