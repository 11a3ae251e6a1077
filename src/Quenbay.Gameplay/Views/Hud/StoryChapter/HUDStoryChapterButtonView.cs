/*
 * Puts the story chapter's button on the HUD and keeps it in step with the active task. Build
 * makes the glow, button and bar and must run before Initialize, which stores the managers,
 * subscribes to ChapterStateChangedEvent and refreshes once by hand. From then on each event leads
 * to UpdateButton, which asks the region updater to show or hide the button, fills the bar and
 * switches the pulsing glow. A tap goes straight to the manager, which opens the chapter popup.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Gameplay.Views.Hud.Regions;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.StoryChapter;

/// <summary>The story's button, there while a chapter has a task: it shows the task's progress and calls when the task is done.</summary>
public sealed class HUDStoryChapterButtonView : Component, ITemplated
{
    public const string HideRequestSource = "StoryChapterButton";

    /// <summary>
    /// One request object serves both RequestShow and RequestHide, so both calls speak for the same
    /// source and region.
    /// </summary>
    private readonly HUDRegionHideRequest _hideRequest = new(HideRequestSource, new HUDRegionFlags(HUDRegionType.StoryChapterButton));
    private VorrText _progressText = null!;
    private Tweener[] _attentionTweeners = [];
    private RectTransform _maskTransform = null!;
    private Image _progressFiller = null!;
    private StoryChaptersManager _storyChaptersManager = null!;
    private HUDRegionUpdater _hudRegionUpdater = null!;

    public RectTransform MaskTransform => _maskTransform;

    public Widget Build()
    {
        var glow = Glow(Palette.Sunlight, HudButtons.Size * 1.5f).Named("Attention");
        var button = HudButtons.Square("story", null, OnButtonClicked, Tone.Purple).Named("StoryChapter");
        var progress = Bar(Tone.Green, 40, out _progressFiller, out var behind).Add(Outlined(size: FontSize.Size36).Stretch().Ref(out _progressText))
            .Width(HudButtons.Size).On(TextAnchor.LowerCenter, 0, 0);
        // The bar's second fill is switched off, as UpdateButton only drives _progressFiller.
        behind.Owner.SetActive(false);
        var attention = new Tweener(
            new TransformScaleTweenerTrack(glow.Rect, new Vector3(0.8f, 0.8f, 1), new Vector3(1.1f, 1.1f, 1)) { Duration = 0.9f, Curve = Curve.Pulse })
        {
            Loop = true,
        };
        glow.With(attention);
        _attentionTweeners = [attention];
        return Stack(glow, button.Add(progress)).Named(nameof(HUDStoryChapterButtonView)).Size(HudButtons.Size).Ref(out _maskTransform);
    }

    public void Initialize(HUDRegionUpdater hudRegionUpdater, StoryChaptersManager storyChaptersManager)
    {
        (_hudRegionUpdater, _storyChaptersManager) = (hudRegionUpdater, storyChaptersManager);
        storyChaptersManager.ChapterStateChangedEvent += UpdateButton;
        // StartAttention skips a glow whose object is already active. Switching it off first lets
        // a task that is already complete at this point start its pulse from the beginning.
        StopAttention();
        UpdateButton();
    }

    public void OnButtonClicked() => _storyChaptersManager.OpenStoryChapterPopup();

    protected override void OnDestroy()
    {
        // The manager is still null if the object is destroyed before Initialize, and then there
        // is nothing to unsubscribe from.
        if (_storyChaptersManager is not null)
        {
            _storyChaptersManager.ChapterStateChangedEvent -= UpdateButton;
        }
    }

    private void UpdateButton()
    {
        // No active chapter and a chapter without an active task both end in the else branch,
        // which hides the button.
        if (_storyChaptersManager.ActiveChapter?.ActiveTask is { } task)
        {
            _hudRegionUpdater.RequestShow(_hideRequest, showInstant: false);
            _progressText.LocalizedString = task.CompletionProgress;
            _progressFiller.FillAmount = task.CompletionPercentage;
            if (task.QuestsCompleted)
            {
                StartAttention();
            }
            else
            {
                StopAttention();
            }
        }
        else
        {
            _hudRegionUpdater.RequestHide(_hideRequest, hideInstant: true);
            StopAttention();
        }
    }

    private void StartAttention()
    {
        foreach (var tweener in _attentionTweeners)
        {
            // An active object means the pulse already runs, so repeated state changes for a
            // completed task do not restart it.
            if (!tweener.Owner.ActiveSelf)
            {
                tweener.Owner.SetActive(true);
                tweener.PlayFromStart();
            }
        }
    }

    private void StopAttention()
    {
        foreach (var tweener in _attentionTweeners)
        {
            if (tweener.Owner.ActiveSelf)
            {
                // The tweener is stopped and reset before its object goes inactive. That inactive
                // state is what StartAttention checks before it plays again.
                tweener.StopAndReset();
                tweener.Owner.SetActive(false);
            }
        }
    }
}
