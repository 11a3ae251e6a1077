/*
 * Drives the screen around an animated chest: header, tap hint, reward card and continue button
 * follow the chest view's events. Build comes first, then Initialize binds one chest and resets
 * the controls, and SetActive starts or stops the delayed entrance. From then on the chest view
 * reports entering, taps, opening, reward flights and closing, and the handlers here change the
 * look; the way back to the chest is Leave, called from OnContinueClicked. Deinitialize unbinds
 * the chest and must run before another takes its place, which Initialize takes care of.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Rewards;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>The stage where the chest comes in and the player taps it open and taps out its rewards.</summary>
public sealed class TreasureChestPopupOpeningView : Component, ITemplated
{
    public const float StartAnimationDelay = 0.5f;

    private static readonly Template<TreasureChestSingleRewardItem> SingleRewardItemTemplate = TemplateOf<TreasureChestSingleRewardItem>();

    private readonly List<Tweener> _openTweeners = [];
    private VorrText _headerText = null!;
    private Image _headerGlow = null!;
    private Image _centerBackground = null!;
    private Widget _backdrop = null!;
    private Tweener _openingGroupTweener = null!;
    private Tweener _tapToOpenTextTweener = null!;
    private TextWaveAnimation _waveAnimation = null!;
    private SceneObject _tapToOpen = null!;
    private SceneObject _continueButton = null!;
    private Transform _singleItemContainer = null!;
    private TreasureChestSingleRewardItem? _singleRewardItem;
    private TreasureChestView? _treasureChestView;
    private TreasureChestType _treasureChestType;
    private Routine? _startAnimation;

    /// <summary>The light behind the chest. The popup stands it under the chest's stage: drawn with the rest, over the chest, it would wash the chest out.</summary>
    public Widget Backdrop => _backdrop;

    public Widget Build()
    {
        _backdrop = Stack(Glyph(Skin.Glow, 1500).Tint(Color.White.WithAlpha(0.35f)).Ref(out _centerBackground).On(TextAnchor.MiddleCenter, 0, -60))
            .Stretch().Named("CenterBackground");
        var header = Stack(
                Glow(Color.White, 1100).Scale(1).Ref(out _headerGlow),
                Title().Points(120).Ref(out _headerText)
                    .With(_waveAnimation = new TextWaveAnimation { CharacterYOffset = 24, DelayBetweenCharacters = 0.06f, LoopDelay = 2.5f }))
            .Size(1400, 220).At(TextAnchor.UpperCenter, 0, -Space.Huge);
        header.Rect.LocalScale = new Vector3(1, 1, 1);
        var hint = Outlined("tap_to_open", FontSize.Size58, Tone.Orange).Ref(out _tapToOpen).At(TextAnchor.LowerCenter, 0, 190);
        // Each tap plays this from the start: the hint jumps to 1.18 times its size and settles
        // back to 1 in 0.35 seconds.
        _tapToOpenTextTweener = hint.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(hint.Rect, new Vector3(1.18f, 1.18f, 1), Vector3.One) { Duration = 0.35f, Curve = Curve.Overshoot }));
        var cont = GreenButton("chest_continue", OnContinueClicked).Named("Continue").Width(520).Ref(out _continueButton)
            .At(TextAnchor.LowerCenter, 0, 150);
        var group = Stack(
                header,
                Stack().Size(440).On(TextAnchor.MiddleCenter, 620, 120).Named("Reward").Ref(out _singleItemContainer),
                hint,
                cont)
            .Stretch();
        _openTweeners.Add(Motion.Slide(header, new Vector2(0, 260)));
        _openTweeners.Add(Motion.Fade(hint));
        // The backdrop is not a child of the group, so it needs an alpha track of its own; one
        // tweener with both tracks keeps the two fading together.
        _openingGroupTweener = group.Owner.Add(new Tweener(
            new CanvasGroupAlphaTweenerTrack(group.Owner.GetOrAdd<CanvasGroup>(), 1, 0) { Duration = 0.4f },
            new CanvasGroupAlphaTweenerTrack(_backdrop.Owner.GetOrAdd<CanvasGroup>(), 1, 0) { Duration = 0.4f }));
        return group;
    }

    public void Initialize(TreasureChestView treasureChestView, TreasureChestType treasureChestType)
    {
        // Takes the handlers off the former chest, even when the same view comes again, so that no
        // event is handled twice.
        Deinitialize();
        (_treasureChestView, _treasureChestType) = (treasureChestView, treasureChestType);
        _headerText.LocalizedString = TreasureChest.GetName(treasureChestType);
        // Brings back full opacity after a landmark find has faded the group and the backdrop out.
        _openingGroupTweener.StopAndReset();
        _continueButton.SetActive(false);
        _tapToOpen.SetActive(true);
        var platinum = treasureChestType == TreasureChestType.Platinum;
        _centerBackground.Color = (platinum ? Tone.Purple.Top() : Palette.Sunlight).WithAlpha(0.4f);
        _headerGlow.Color = (platinum ? Tone.Purple.Top() : Palette.Sunlight).WithAlpha(0.6f);
        treasureChestView.TreasureChestEnteredEvent += OnChestEntered;
        treasureChestView.TreasureChestTappedEvent += OnChestTapped;
        treasureChestView.TreasureChestOpenedEvent += OnChestOpened;
        treasureChestView.TreasureChestRewardFlyStartEvent += OnRewardFlyStart;
        treasureChestView.TreasureChestClosedEvent += OnChestClosed;
    }

    public void Deinitialize()
    {
        if (_singleRewardItem is not null)
        {
            _singleRewardItem.Owner.Destroy();
            _singleRewardItem = null;
        }

        if (_treasureChestView is { } view)
        {
            view.TreasureChestEnteredEvent -= OnChestEntered;
            view.TreasureChestTappedEvent -= OnChestTapped;
            view.TreasureChestOpenedEvent -= OnChestOpened;
            view.TreasureChestRewardFlyStartEvent -= OnRewardFlyStart;
            view.TreasureChestClosedEvent -= OnChestClosed;
            _treasureChestView = null;
        }
    }

    public void SetActive(bool active)
    {
        Owner.SetActive(active);
        _backdrop.Owner.SetActive(active);
        if (active)
        {
            // The header and the hint go back to their start state and wait there for 0.5 seconds;
            // a routine still waiting from an earlier call is stopped first, or both would play
            // the tweens.
            StopStartAnimation();
            _openTweeners.ForEach(tweener => tweener.StopAndReset());
            _startAnimation = StartRoutine(StartAnimation());
        }
        else
        {
            StopStartAnimation();
            _waveAnimation.Stop();
        }
    }

    public void OnContinueClicked()
    {
        VanishSingleItem();
        _treasureChestView?.Leave();
        _continueButton.SetActive(false);
    }

    private IEnumerator StartAnimation()
    {
        yield return new WaitForSeconds(StartAnimationDelay);
        _openTweeners.ForEach(tweener => tweener.Play());
        _waveAnimation.Play();
        _startAnimation = null;
    }

    private void StopStartAnimation()
    {
        if (_startAnimation is not null)
        {
            StopRoutine(_startAnimation);
            _startAnimation = null;
        }
    }

    private void OnChestEntered()
    {
        // The chest may arrive before the entrance delay is over, so the waiting routine is
        // dropped and the header and hint jump to their end state; otherwise they would still be
        // missing or play late.
        StopStartAnimation();
        _openTweeners.ForEach(tweener => tweener.StopAndReset(resetToEnd: true));
        _waveAnimation.Play();
    }

    private void OnChestTapped(bool afterCooldown, bool finalTap)
    {
        if (afterCooldown)
        {
            VanishSingleItem();
        }

        _tapToOpenTextTweener.PlayFromStart();
        if (finalTap)
        {
            // The final tap does the same as the button: the card vanishes and the chest is told
            // to leave. When the tap also came after the cooldown, the field is already empty and
            // the second vanish does nothing.
            OnContinueClicked();
        }
    }

    private void OnChestOpened() => _tapToOpen.SetActive(false);

    private void OnRewardFlyStart(RewardItemData itemData)
    {
        // The former card must be sent off before the field takes the new one, or nothing would be
        // left to remove it.
        VanishSingleItem();
        _singleRewardItem = SingleRewardItemTemplate.Instantiate(_singleItemContainer);
        _singleRewardItem.Initialize(itemData, _treasureChestType == TreasureChestType.Platinum);
    }

    private void OnChestClosed(bool landmark)
    {
        if (landmark)
        {
            // A landmark find has a stage of its own, so this one fades out and the continue
            // button is not brought up here.
            _openingGroupTweener.PlayIfStopped();
        }
        else
        {
            _continueButton.SetActive(true);
        }

        _tapToOpen.SetActive(false);
    }

    private void VanishSingleItem()
    {
        _singleRewardItem?.Vanish();
        // Clearing the field leaves the card to its own vanish tween, which destroys it at the
        // end; a later call or Deinitialize then does not touch it.
        _singleRewardItem = null;
    }
}
