/*
 * Shows the quest button with a badge for achieved quests and a throb that draws the eye to them.
 * Build makes the button and its tweener; Initialize either hides the button or subscribes to
 * popup and quest count events and may start the throb. Those events later update the badge and
 * stop the throb. The quests manager field doubles as the sign that the subscriptions exist, which
 * OnDestroy relies on.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Ongoing;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.UI.Widgets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>Opens the quests. Its badge counts the quests that wait to be collected, and it pulses for them at the start.</summary>
public sealed class HUDQuestButtons : Component, ITemplated
{
    private BadgeView _badgeView = null!;
    private Tweener _ongoingQuestsButtonTweener = null!;
    private RectTransform _ongoingQuestButtonTutorialMask = null!;
    private SceneObject _questsButton = null!;
    private PopupManager _popupManager = null!;
    /// <summary>
    /// Stays null when the player has no quests, because Initialize returns before setting it.
    /// </summary>
    private OngoingQuestsManager? _ongoingQuestsManager;

    public RectTransform OngoingQuestButtonTutorialMask => _ongoingQuestButtonTutorialMask;

    public Widget Build()
    {
        var button = HudButtons.Square("quests", "quests", OnOngoingQuestsClicked).Add(Badge().Ref(out _badgeView)).Named("Quests");
        // The tweener is added to the button's own object and moves the button's rect, not the row
        // around it.
        _ongoingQuestsButtonTweener = button.Owner.Add(Motion.Throb(button.Rect));
        return Row(button.Ref(out _questsButton).Ref(out _ongoingQuestButtonTutorialMask)).Named(nameof(HUDQuestButtons));
    }

    public void Initialize(PopupManager popupManager, QuestsManager questsManager)
    {
        _popupManager = popupManager;
        // Without quests the button is hidden and nothing is subscribed, so the badge and throb
        // are left alone.
        if (!questsManager.HasQuests)
        {
            _questsButton.SetActive(false);
            return;
        }

        _ongoingQuestsManager = questsManager.OngoingQuestsManager;
        _popupManager.PopupOpenedEvent += OnPopupOpened;
        _ongoingQuestsManager.AchievedQuestCountChangedEvent += OnAchievedQuestCountChanged;
        var achieved = _ongoingQuestsManager.OngoingQuestsAchievedCount;
        _badgeView.SetAmount(achieved);
        // This is the one place that starts the throb. If the count later goes from 0 to 2, the
        // badge changes but the button stays still.
        if (achieved > 0)
        {
            StartPulse();
        }
    }

    public void OnOngoingQuestsClicked() => _popupManager.RequestSinglePopup(new QuestPopupRequest(openDailyQuests: false));

    protected override void OnDestroy()
    {
        if (_ongoingQuestsManager is not null)
        {
            _popupManager.PopupOpenedEvent -= OnPopupOpened;
            _ongoingQuestsManager.AchievedQuestCountChangedEvent -= OnAchievedQuestCountChanged;
        }
    }

    private void OnAchievedQuestCountChanged(int count)
    {
        _badgeView.SetAmount(count);
        // A drop from 3 to 1 leaves the throb running; it ends here only once nothing is left to
        // collect.
        if (count == 0)
        {
            StopPulse();
        }
    }

    private void OnPopupOpened(PopupRequest request)
    {
        // Opening the quests popup ends the throb even while quests are still uncollected, and it
        // counts whoever requested the popup, not just this button.
        if (request is QuestPopupRequest)
        {
            StopPulse();
        }
    }

    private void StartPulse()
    {
        // The pattern also fails on a null manager, so the throb needs both a manager and its
        // UncollectedQuestsPulse flag. The IsPlaying check keeps a running throb from being
        // started again.
        if (_ongoingQuestsManager is { UncollectedQuestsPulse: true } && !_ongoingQuestsButtonTweener.IsPlaying)
        {
            _ongoingQuestsButtonTweener.Play();
        }
    }

    private void StopPulse()
    {
        if (_ongoingQuestsButtonTweener.IsPlaying)
        {
            // Resets as well as stops, so the button isn't left at a size from the middle of a
            // throb.
            _ongoingQuestsButtonTweener.StopAndReset();
        }
    }
}
