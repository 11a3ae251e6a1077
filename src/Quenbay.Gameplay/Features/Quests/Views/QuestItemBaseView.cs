/*
 * Holds what quest entries share: binding to a quest, showing its state and reward, and collecting
 * it. A subclass's Build must call Bind before Initialize is used. UpdateLook then runs
 * UpdateProgress and the SetLook method for the quest's state. A click on the button leads to
 * Collect, directly or through the video offer, and Collect starts CollectRoutine. While
 * _collectRoutine is set, redraws and further clicks are ignored; when it ends, the view redraws
 * and raises CollectAnimationFinishedEvent.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Scroll.List;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Features.Quests.Views;

/// <summary>A quest in the quest popup: what it asks, what it pays, and the button that collects it.</summary>
public abstract class QuestItemBaseView : RecyclerLayoutElementView, ITemplated
{
    private VorrText _descriptionText = null!;
    private Image _rewardIcon = null!;
    private VorrButton _collectButton = null!;
    private VorrText _rewardText = null!;
    private CurrencyAnimationSource _currencyAnimationSource = null!;
    private Tweener _textTweener = null!;
    private Transform _questCollectAnimationSource = null!;
    private PopupManager? _popupManager;
    /// <summary>
    /// The reward whose RewardMultipliedEvent this view listens to, kept so that the handler can be
    /// removed even after Quest has changed.
    /// </summary>
    private VideoMultipliedReward? _subscribedVideoMultipliedReward;
    /// <summary>
    /// Set only while the collect animation plays, and so also serves as the flag behind
    /// IsCollecting.
    /// </summary>
    private Routine? _collectRoutine;

    public delegate void CollectAnimationFinishedEventHandler(Vector3 from);

    public event CollectAnimationFinishedEventHandler? CollectAnimationFinishedEvent;

    public Quest? Quest { get; private set; }

    public VorrButton CollectButton => _collectButton;

    protected VorrText DescriptionText => _descriptionText;

    protected Image RewardIcon => _rewardIcon;

    protected bool IsCollecting => _collectRoutine is not null;

    public abstract Widget Build();

    public virtual void Initialize(Quest quest, PopupManager popupManager)
    {
        // Releases the previous quest first. The call is virtual, so a subclass can unhook from
        // the old quest while Quest still refers to it.
        Deinitialize();
        (Quest, _popupManager) = (quest, popupManager);
        _currencyAnimationSource.Initialize(quest);
        UpdateLook();
    }

    public virtual void Deinitialize()
    {
        // The collect animation belongs to the quest that is let go: finished on the entry's next quest, it would report a
        // collection that this one never had, as when the day's quests are renewed while it plays.
        StopCollecting();
        // Subclasses that need the old quest for their clean-up must do it before calling this
        // base method.
        Quest = null;
        _subscribedVideoMultipliedReward?.RewardMultipliedEvent -= UpdateLook;
        _subscribedVideoMultipliedReward = null;
        _currencyAnimationSource.Deinitialize();
        _textTweener.StopAndReset();
    }

    public virtual void UpdateLook()
    {
        if (_collectRoutine is not null || Quest is not { } quest)
        {
            return;
        }

        UpdateProgress();
        switch (quest.State)
        {
            case QuestState.InProgress:
                SetLookInProgress();
                break;
            case QuestState.Achieved:
                SetLookAchieved();
                break;
            case QuestState.Completed:
                SetLookCompleted();
                break;
        }
    }

    public void OnClaimRewardClicked()
    {
        if (Quest is not { State: QuestState.Achieved } quest || _collectRoutine is not null)
        {
            return;
        }

        // The pattern fails both for a missing reward and for one already multiplied, and either
        // is collected at once. Only a reward not yet multiplied leads to the popup.
        if (quest.Reward is not { IsMultiplied: false } reward)
        {
            Collect(quest);
            return;
        }

        // Clicking again after dismissing the popup would otherwise add the handler twice. The
        // subscription lets the shown amount follow the reward when it is multiplied.
        _subscribedVideoMultipliedReward?.RewardMultipliedEvent -= UpdateLook;
        _subscribedVideoMultipliedReward = reward;
        reward.RewardMultipliedEvent += UpdateLook;
        _popupManager?.RequestInActiveSequence(new CollectVideoMultipliedRewardPopupRequest(reward, () => Collect(quest), dismissable: true));
    }

    protected virtual void SetLookInProgress() => ShowReward();

    protected virtual void SetLookAchieved() => ShowReward();

    protected virtual void SetLookCompleted() => ShowReward();

    protected abstract void UpdateProgress();

    protected virtual Transform GetParticlesRootTransform() => _rewardIcon.Transform;

    /// <summary>Gives the view the parts of its template that every quest entry has.</summary>
    protected void Bind(
        VorrText descriptionText,
        Image rewardIcon,
        VorrButton collectButton,
        VorrText rewardText,
        CurrencyAnimationSource currencyAnimationSource,
        Tweener textTweener,
        Transform questCollectAnimationSource)
    {
        (_descriptionText, _rewardIcon, _collectButton, _rewardText) = (descriptionText, rewardIcon, collectButton, rewardText);
        (_currencyAnimationSource, _textTweener, _questCollectAnimationSource) = (currencyAnimationSource, textTweener, questCollectAnimationSource);
    }

    protected override void OnDisable() => StopCollecting();

    protected override void OnDestroy() => Deinitialize();

    /// <summary>
    /// Cuts the animation short without raising CollectAnimationFinishedEvent. The quest itself
    /// stays collected, since Collect does not wait for the routine.
    /// </summary>
    private void StopCollecting()
    {
        if (_collectRoutine is not null)
        {
            StopRoutine(_collectRoutine);
            _collectRoutine = null;
            _textTweener.StopAndReset();
        }
    }

    private void ShowReward()
    {
        // With no valid currency the icon and text keep what they showed before, and the error is
        // logged.
        if (Quest?.Reward?.Currency is not { IsValid: true } currency)
        {
            Log.Error("Reward cannot be empty.");
            return;
        }

        _rewardIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(currency, CurrencySpriteSize.Smallest);
        _rewardText.LocalizedString = Localization.Integer(currency.Value);
    }

    private void Collect(Quest quest)
    {
        // The popup may answer after the entry was hidden or given another quest. The quest that
        // was clicked is still collected then, but without animation or event.
        if (Owner.ActiveInHierarchy && Quest == quest)
        {
            _collectRoutine = StartRoutine(CollectRoutine(quest));
        }

        // Comes after the routine is started, so that a redraw caused by the state change is held
        // back until the animation is over.
        quest.Collect();
        AudioManager.PlayClip(Clip.QuestComplete);
    }

    private IEnumerator CollectRoutine(Quest quest)
    {
        _textTweener.PlayFromStart();
        if (quest.Reward?.Currency is { IsValid: true } currency && ParticlesAssetCollection.GetCurrencyRewardParticles(currency) is { } particles)
        {
            particles.Instantiate(GetParticlesRootTransform()).Play();
        }

        while (_textTweener.IsPlaying)
        {
            yield return null;
        }

        _textTweener.Reset();
        // Must be cleared before UpdateLook, which returns early while it is set. The event comes
        // last, so listeners find the entry already redrawn.
        _collectRoutine = null;
        UpdateLook();
        CollectAnimationFinishedEvent?.Invoke(_questCollectAnimationSource.Position);
    }
}
