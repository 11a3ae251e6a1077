/*
 * Passes presses, drags and releases on the pin to an IPressTarget, and shows what is left to
 * collect. Initialize ties the icon to a target and a behaviour; from then on each CollectedEvent
 * refreshes the amount and plays a short swell. The icon handles pointer events itself instead of
 * using Tappable, since it needs the press and release as well as the click.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Profits;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>The pin over a building whose yield is collected a bit at a time, by tapping or by holding.</summary>
public sealed class MultiTapCollectGridTileIcon : ButtonGridTileIconBase, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private readonly CurrencyAnimationSource _currencyAnimationSource = new(CurrencyAnimPositionType.WorldPosition);
    private VorrText _amountText = null!;
    private Image _currencyIcon = null!;
    private Tweener _collectTweener = null!;
    private IPressTarget? _target;
    private MultiTapProfitCollectBehaviour? _behaviour;
    /// <summary>
    /// True between a pointer down and its release, so that the target gets one OnPressUp per
    /// press.
    /// </summary>
    private bool _isPressed;

    public void Initialize(IPressTarget target, MultiTapProfitCollectBehaviour behaviour)
    {
        // Initialize may run again with another behaviour; without this the old one would keep
        // updating the icon.
        _behaviour?.CollectedEvent -= OnCollected;
        (_target, _behaviour, Clicked) = (target, behaviour, target.OnPressed);
        behaviour.CollectedEvent += OnCollected;
        _currencyAnimationSource.Initialize(behaviour);
        UpdateContent();
    }

    /// <summary>
    /// Goes through the inherited OnClick, which plays the sound and calls the target's OnPressed.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => OnClick();

    public void OnPointerDown(PointerEventData eventData)
    {
        _isPressed = true;
        _target?.OnPressDown(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnDrag(PointerEventData eventData) => _target?.OnDrag(eventData.Position);

    protected override Widget BuildContent()
    {
        var bubble = Bubble(Icon(BubbleIconSize).Ref(out _currencyIcon).With(_currencyAnimationSource)).Named("Collect").Blocking();
        var swell = new TransformScaleTweenerTrack(bubble.Rect, Vector3.One, new Vector3(1.2f, 1.2f, 1)) { Duration = 0.13f, Curve = Curve.Pulse };
        return Floating(bubble.Add(Outlined().On(TextAnchor.LowerCenter, 0, 42).Ref(out _amountText)).With(_collectTweener = new Tweener(swell)));
    }

    // The last bit may be collected, and the icon gone, while the button is still held.
    protected override void OnDisable()
    {
        // Ends a press that is still open, or the target would not hear of its release. With no
        // press open it does nothing.
        Release();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        // The behaviour's event would otherwise keep a reference to the destroyed icon and call
        // into it.
        _behaviour?.CollectedEvent -= OnCollected;
        base.OnDestroy();
    }

    private void Release()
    {
        if (_isPressed)
        {
            // Cleared before the call, so a release that arrives during OnPressUp, such as from
            // OnDisable, is not reported twice.
            _isPressed = false;
            _target?.OnPressUp();
        }
    }

    private void OnCollected()
    {
        UpdateContent();
        // Collections that come faster than the 0.13-second swell let it finish instead of
        // restarting it.
        _collectTweener.PlayIfStopped();
    }

    private void UpdateContent()
    {
        var remaining = _behaviour!.RemainingProfit;
        // With nothing left the amount is hidden and the currency picture stays as it was.
        // Otherwise only the first currency is shown, even if several remain.
        _amountText.Owner.SetActive(!remaining.IsEmpty());
        if (!remaining.IsEmpty())
        {
            var first = remaining.GetCurrencyAtFirstIndex();
            _amountText.LocalizedString = Localization.Integer(first.Value);
            _currencyIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(first);
        }
    }
}
