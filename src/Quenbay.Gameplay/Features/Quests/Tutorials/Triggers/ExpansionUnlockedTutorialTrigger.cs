/*
 * Attempts to start a tutorial when the current island group unlocks an expansion. Since that
 * event belongs to a group, the trigger also follows group changes and moves its handler from the
 * old group to the new one.
 */
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Triggers;

/// <summary>Tries when an expansion block unlocks on the current island group.</summary>
public sealed class ExpansionUnlockedTutorialTrigger(TutorialManager tutorialManager, IslandsManager islandsManager)
    : TutorialTrigger(tutorialManager)
{
    private IslandGroup? _islandGroup;

    protected override void EnableImpl()
    {
        islandsManager.IslandGroupChangedEvent += OnIslandGroupChanged;
        // The event reports only later changes, so the group that is already current is attached
        // by hand.
        OnIslandGroupChanged(islandsManager.CurrentIslandGroup);
    }

    protected override void DisableImpl()
    {
        islandsManager.IslandGroupChangedEvent -= OnIslandGroupChanged;
        if (_islandGroup != null)
        {
            _islandGroup.ExpansionUnlockedEvent -= OnExpansionUnlocked;
            _islandGroup = null;
        }
    }

    private void OnIslandGroupChanged(IslandGroup? group)
    {
        // Detaching first keeps it to one subscription, even if the same group is reported twice.
        if (_islandGroup != null)
        {
            _islandGroup.ExpansionUnlockedEvent -= OnExpansionUnlocked;
        }

        _islandGroup = group;
        if (group != null)
        {
            group.ExpansionUnlockedEvent += OnExpansionUnlocked;
        }
    }

    private void OnExpansionUnlocked(ExpansionBlock block) => TryStartTutorial();
}
