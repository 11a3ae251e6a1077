using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Wheel.Views;

/// <summary>A reward that the last spin yielded, with the button that takes it.</summary>
/// <param name="width">How wide the reward's card is: two choices stand side by side in the room that one reward has alone.</param>
public sealed class WheelOfFortunePendingRewardView(float width) : Component, ITemplated
{
    public const float SingleWidth = 320;
    public const float ChoiceWidth = 260;

    private Image _currencyIcon = null!;
    private VorrText _currencyAmountLabel = null!;
    private Tweener _collectTweener = null!;
    private Routine? _tweenStart;
    private bool _throbWaits;

    public event Action<WheelOfFortuneReward>? CollectClickedEvent;

    public WheelOfFortuneReward? Reward { get; private set; }

    public Widget Build()
    {
        var card = Paper(
                Portrait(
                    FrameGradientType.Yellow,
                    Icon(190).On(TextAnchor.MiddleCenter, 0, 30).Ref(out _currencyIcon),
                    Title().Points(72).Ref(out _currencyAmountLabel).At(TextAnchor.LowerCenter, 0, Space.Small))
                    .Size(width, 300),
                // The card is narrower than a large button is wide: its label takes the width that the button's ends would keep.
                GreenButton("collect", OnCollectClicked).Named("CollectReward").Width(width).Pad(new Padding(Space.Tiny, Space.Tiny, 14, 26)))
            .Gap(Space.Small);
        _collectTweener = Motion.Throb(card.Rect);
        card.Owner.Add(_collectTweener);
        return card;
    }

    public void Init(WheelOfFortuneReward reward)
    {
        Reward = reward;
        _currencyAmountLabel.LocalizedString = Localization.Integer(reward.Reward.Value);
        var type = reward.Reward.ToCurrencyType();
        if (CurrencySpriteAssetCollection.GetAsset(type) is { } settings)
        {
            _currencyIcon.Sprite = settings.MediumSprite;
        }
        else
        {
            Log.Warning($"Missing currency icon switch case for '{type}'");
        }

        // A closed popup is given its rewards again when the wheel is refreshed; their throb starts once it opens.
        _throbWaits = true;
        if (Owner.ActiveInHierarchy)
        {
            StartThrob();
        }
    }

    public void OnCollectClicked()
    {
        if (Reward is { } reward)
        {
            CollectClickedEvent?.Invoke(reward);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_throbWaits)
        {
            StartThrob();
        }
    }

    protected override void OnDestroy()
    {
        if (_tweenStart is not null)
        {
            StopRoutine(_tweenStart);
        }

        base.OnDestroy();
    }

    private void StartThrob()
    {
        _throbWaits = false;
        _tweenStart = StartRoutine(StartTween(Transform.SiblingIndex / 2));
    }

    private IEnumerator StartTween(float delay)
    {
        yield return new WaitForSeconds(delay);
        _collectTweener.Play();
        _tweenStart = null;
    }
}
