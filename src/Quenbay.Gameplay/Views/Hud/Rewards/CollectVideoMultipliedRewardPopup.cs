using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Messages;

namespace Quenbay.Gameplay.Views.Hud.Rewards;

/// <summary>Presents a reward that a video can multiply before it is collected.</summary>
public sealed partial class CollectVideoMultipliedRewardPopup : ToggleableInteractionPopup
{
    private Image _currencyIcon = null!;
    private VorrText _currencyAmount = null!;
    private SceneObject _goldParticles = null!;
    private SceneObject _defaultContent = null!;
    private SceneObject _doubledContent = null!;
    private WatchVideoButton _watchVideoButton = null!;
    private SceneObject _videoContainer = null!;
    private TextNumberTweener _rewardTextTweener = null!;
    private Tweener _doubledBadgeTweener = null!;
    private VorrText _doubledBadgeText = null!;
    private VideoMultipliedReward _videoMultipliedReward = null!;
    private Action? _onCollect;
    private Routine? _doubleRewardAnimationRoutine;

    public override string AnalyticsScreenName => ScreenView.DailyRewardCollect;

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var offer = (CollectVideoMultipliedRewardPopupRequest)request;
        var reward = _videoMultipliedReward = offer.VideoMultipliedReward;
        _onCollect = offer.OnCollect;

        // Closed without collecting, the reward would wait for a popup that its caller offers only once a day, so a caller that
        // leaves the reward nowhere else to be collected asks for a popup that only its collect button ends.
        CloseButton?.Owner.SetActive(request.Dismissable);
        var multiplier = Localization.TimesX(reward.Multiplier);
        if (reward.CanMultiply)
        {
            _watchVideoButton.Initialize(reward.VideoAdsManager, PopupManager, OnMultiplyClicked);
            _watchVideoButton.Text.LocalizedString = Localization.Format(Localization.Key("get_times_x"), multiplier);
            _watchVideoButton.Show();
        }

        _currencyIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(reward.Currency, CurrencySpriteSize.Special);
        _currencyAmount.LocalizedString = Localization.Integer(reward.Currency.Value);
        _goldParticles.SetActive(reward.Currency.IsMatchingName(CurrencyType.Gold));
        _doubledBadgeText.LocalizedString = multiplier;
        _videoContainer.SetActive(reward.CanMultiply);
        UpdateLook();
    }

    public void OnCollectClicked()
    {
        Interactable = false;
        AudioManager.PlayClip(Clip.QuestComplete);
        CollectAndClose();
    }

    // A reward that was paid for with a video is not left behind.
    public override void OnCloseClicked()
    {
        if (Interactable && _videoMultipliedReward.IsMultiplied)
        {
            CollectAndClose();
        }
        else
        {
            base.OnCloseClicked();
        }
    }

    public void OnMultiplyClicked()
    {
        var request = Request;
        Interactable = false;
        _videoMultipliedReward.MultiplyWithVideo(success =>
        {
            // A video that ends after the popup has gone changes nothing.
            if (Request != request || IsClosing)
            {
                return;
            }

            if (success)
            {
                OnMultiplySuccess();
            }
            else
            {
                UpdateLook();
            }

            Interactable = true;
        });
    }

    /// <summary>Shows the multiplied look, which counts the amount up to the multiplied reward.</summary>
    private void OnMultiplySuccess() => UpdateLook();

    protected override void Closed()
    {
        if (_doubleRewardAnimationRoutine is not null)
        {
            StopRoutine(_doubleRewardAnimationRoutine);
            _doubleRewardAnimationRoutine = null;
        }

        _rewardTextTweener.StopTweening();
        _watchVideoButton.Hide();
        base.Closed();
    }

    // Collecting may ask for this popup again with the next reward, which has to stay open.
    private void CollectAndClose()
    {
        var (request, collect) = (Request!, _onCollect);
        _onCollect = null;
        collect?.Invoke();
        PopupManager.RemovePopupRequest(request);
    }

    private void UpdateLook()
    {
        var isMultiplied = _videoMultipliedReward.IsMultiplied;
        _defaultContent.SetActive(!isMultiplied);
        _doubledContent.SetActive(isMultiplied);
        _doubledBadgeTweener.StopAndReset();
        if (isMultiplied)
        {
            _videoContainer.SetActive(false);
            _doubleRewardAnimationRoutine ??= StartRoutine(DoubleRewardAnimationRoutine());
        }
    }

    private IEnumerator DoubleRewardAnimationRoutine()
    {
        _rewardTextTweener.StartTweening(_videoMultipliedReward.DividedCurrency.Value, _videoMultipliedReward.Currency.Value);
        yield return new WaitWhile(() => _rewardTextTweener.IsTweening);
        _doubledBadgeTweener.PlayFromStart();
        _doubleRewardAnimationRoutine = null;
    }
}
