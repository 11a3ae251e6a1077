/*
 * Displays one chain element on a card and replaces it behind a flip. Build creates the icons,
 * label and tweener, so it must come before the other calls. Swap keeps the new element waiting
 * while the card shrinks, OnTweenFinished applies it when the card is flat and plays the tween
 * back, and the second finish raises SwapCompletedEvent.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>One step of the chain in the row; it flips over to show the next chain's step.</summary>
public sealed class ConversionChainItemView : Component, ITemplated
{
    private Image _fromIcon = null!;
    private Image _toIcon = null!;
    private VorrText _ratioLabel = null!;
    private Tweener _swapTweener = null!;
    /// <summary>
    /// Not null only while the card is closing, which is how OnTweenFinished tells the first finish
    /// from the second.
    /// </summary>
    private ConversionChainElement? _waiting;

    public event Action? SwapCompletedEvent;

    public Widget Build()
    {
        var card = Card(
                Tone.Paper,
                Row(Icon(120).Ref(out _fromIcon), Glyph(Skin.Arrow, 60).Rotate(-90).AlongReading().Tint(Tone.Green.Bottom()), Icon(120).Ref(out _toIcon))
                    .Gap(Space.Tiny).Align(TextAnchor.MiddleCenter),
                Title().Points(56).Ref(out _ratioLabel))
            .Size(420, 250);
        // Scales the height from 1 to 0, so the content can change unseen.
        _swapTweener = card.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(card.Rect, Vector3.One, new Vector3(0, 1, 1)) { Duration = 0.2f, Curve = Curve.EaseIn }));
        return card;
    }

    public void Initialize(ConversionChainElement element) => Apply(element);

    public void Swap(ConversionChainElement element)
    {
        _waiting = element;
        // A swap during a swap starts over with the newest element. The handler is removed first,
        // so it is neither called by the stop nor attached twice.
        if (_swapTweener.IsPlaying)
        {
            _swapTweener.FinishedPlaying -= OnTweenFinished;
            _swapTweener.StopAndReset();
        }

        _swapTweener.FinishedPlaying += OnTweenFinished;
        _swapTweener.PlayFromStart();
    }

    protected override void OnDestroy()
    {
        _swapTweener.FinishedPlaying -= OnTweenFinished;
        base.OnDestroy();
    }

    private void OnTweenFinished(Tweener tweener)
    {
        if (_waiting is { } element)
        {
            _waiting = null;
            Apply(element);
            _swapTweener.PlayReverse();
            return;
        }

        // Detached before the event is raised, so a listener may call Swap again at once.
        _swapTweener.FinishedPlaying -= OnTweenFinished;
        SwapCompletedEvent?.Invoke();
    }

    private void Apply(ConversionChainElement element)
    {
        _fromIcon.Sprite = element.FromSprite;
        _toIcon.Sprite = element.ToSprite;
        _ratioLabel.LocalizedString = element.ConversionRatio;
    }
}
