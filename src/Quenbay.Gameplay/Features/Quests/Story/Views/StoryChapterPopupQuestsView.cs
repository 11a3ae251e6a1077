/*
 * Fills a scrolling list with one item per quest of the active task and reacts to taps on them.
 * Initialize creates the items and listens to each; a tap the popup allows starts a short routine
 * that calls all items before and after a wait. Deinitialize stops that routine and clears the
 * items, and has to run before the list is filled again.
 */
using System.Collections;
using Quenbay.Engine.UI.Controls;

namespace Quenbay.Gameplay.Features.Quests.Story.Views;

/// <summary>The quests of the active story task.</summary>
public sealed class StoryChapterPopupQuestsView : StoryChapterPopupBaseView
{
    public const float ClickDisableTime = 0.15f;

    private readonly List<StoryChapterPopupQuestItem> _questItems = [];
    private Template<StoryChapterPopupQuestItem> _questItemTemplate = null!;
    private Transform _questItemContainer = null!;
    private ScrollView _scrollRect = null!;
    private Routine? _handleClickRoutine;

    public IReadOnlyList<StoryChapterPopupQuestItem> QuestItems => _questItems;

    public void Bind(Template<StoryChapterPopupQuestItem> template, Transform container, ScrollView scrollRect) =>
        (_questItemTemplate, _questItemContainer, _scrollRect) = (template, container, scrollRect);

    /// <summary>
    /// Adds to the items already listed, so a refill without Deinitialize would show quests twice.
    /// Passing false for resetScrollView leaves the player's scroll position alone.
    /// </summary>
    public void Initialize(StoryChapterTask activeTask, bool resetScrollView, Func<bool> canClick)
    {
        Initialize(canClick);
        if (resetScrollView)
        {
            // The scroll view counts from its bottom: 1 shows the first quest.
            _scrollRect.VerticalNormalizedPosition = 1;
        }

        foreach (var quest in activeTask.Quests)
        {
            _questItems.Add(CreateItem(_questItemTemplate, _questItemContainer, item =>
            {
                item.Initialize(quest);
                // Paired with the removal in Deinitialize.
                item.ActionPerformedEvent += OnQuestActionsPerformed;
            }));
        }
    }

    public override void Deinitialize()
    {
        // Stopped before the items are cleared, so the routine cannot wake up halfway through its
        // wait for a list that is gone.
        StopRoutine(_handleClickRoutine);
        _handleClickRoutine = null;
        ClearObjects(_questItems, item => item.ActionPerformedEvent -= OnQuestActionsPerformed);
    }

    private void OnQuestActionsPerformed()
    {
        if (CanClick)
        {
            // A new tap restarts the wait: with taps at 0 and 0.10 seconds, the second pass over
            // the items comes at 0.25, not 0.15.
            StopRoutine(_handleClickRoutine);
            _handleClickRoutine = StartRoutine(DoHandleActionClicked());
        }
    }

    private IEnumerator DoHandleActionClicked()
    {
        _questItems.ForEach(static item => item.UpdateViewButtonInteractable(false));
        yield return new WaitForSeconds(ClickDisableTime);
        _questItems.ForEach(static item => item.UpdateViewButtonInteractable(true));
        _handleClickRoutine = null;
    }
}
