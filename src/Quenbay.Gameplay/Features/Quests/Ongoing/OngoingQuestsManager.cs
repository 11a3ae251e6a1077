/*
 * Builds the ongoing quests from their configuration, restores each from its saved node and passes
 * their events on to its own listeners. The constructor walks the configured records and finds
 * saved state by identifier, so configuration decides which quests exist and in which order they
 * start. Serialize writes the list back under the same key, one node for each identifier.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Quests.Ongoing;

/// <summary>The standing achievements, which last for the whole game.</summary>
public sealed class OngoingQuestsManager : IStorable
{
    private const string OngoingQuestsKey = "OngoingQuests";

    private readonly OngoingQuestsManagerProperties _properties;
    private readonly List<Quest> _quests = [];

    public OngoingQuestsManager(StorageDictionary storage, OngoingQuestsManagerProperties properties, QuestFactory questFactory)
    {
        _properties = properties;
        var saved = storage.GetStorageDict(OngoingQuestsKey);
        foreach (var record in properties.AllOngoingQuestProperties)
        {
            // A record for which the factory returns null is left out of the list, and so also out
            // of what Serialize writes.
            if (questFactory.CreateQuest(saved.GetStorageDict(record.Identifier), record) is { } quest)
            {
                quest.StateChangedEvent += OnQuestStateChanged;
                quest.RewardCollectedEvent += OnQuestRewardCollected;
                _quests.Add(quest);
            }
        }

        // Taken once, after the list is filled; collecting a quest later does not change it.
        HadUncollectedQuestAtStart = OngoingQuestsAchievedCount > 0;
    }

    /// <summary>Raised with the count on every change of a quest's state, also when the count stays.</summary>
    public event Action<int>? AchievedQuestCountChangedEvent;

    public event Action? QuestCollectedEvent;

    public IReadOnlyList<Quest> OngoingQuests => _quests;

    /// <summary>
    /// Counted afresh on each read, so it needs no upkeep when a quest changes state.
    /// </summary>
    public int OngoingQuestsAchievedCount => _quests.Count(static quest => quest.State == QuestState.Achieved);

    public bool HadUncollectedQuestAtStart { get; }

    public UncollectedQuestsTutorialType UncollectedQuestsTutorialType => _properties.UncollectedQuestsTutorialType;

    public bool UncollectedQuestsPulse => _properties.UncollectedQuestsPulse;

    /// <summary>Puts the quests that are nearest to their target first, if the configuration asks for that.</summary>
    public void TrySortQuests()
    {
        if (UncollectedQuestsTutorialType == UncollectedQuestsTutorialType.SortList)
        {
            // Sorts the list in place, so OngoingQuests shows the new order too. Later progress
            // does not move a quest until this is called again.
            _quests.Sort(Compare);
        }
    }

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(OngoingQuestsKey, _quests.SerializeByIdentifier());
        return storage;
    }

    private static int Compare(Quest first, Quest second)
    {
        // The percentages are swapped between the sides to sort them downwards, while identifier
        // lengths sort upwards. At equal progress quest2 (6 characters) thus comes before quest10
        // (7), which comparing the text alone could reverse. Only a tie in both goes on to the
        // text.
        int order = (second.ProgressPercent, first.Identifier.Length).CompareTo((first.ProgressPercent, second.Identifier.Length));
        return order != 0 ? order : string.Compare(first.Identifier, second.Identifier, StringComparison.CurrentCulture);
    }

    private void OnQuestStateChanged(QuestState previousState, QuestState state) =>
        AchievedQuestCountChangedEvent?.Invoke(OngoingQuestsAchievedCount);

    private void OnQuestRewardCollected() => QuestCollectedEvent?.Invoke();
}
