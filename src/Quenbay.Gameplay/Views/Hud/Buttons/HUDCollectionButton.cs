/*
 * Builds the square album button, keeps its badge in step with the number of owned stickers, and
 * asks the popup manager for the albums popup on a tap. Build creates the badge and the number
 * tweener, and Initialize then wraps both in a counter, so Build has to run first. From there the
 * collection's state event drives the counter, which writes each value to the badge, until
 * OnDestroy drops the subscription.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.Hud.Counters;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>Opens the albums. Its badge counts the cards that wait to be stuck in.</summary>
public sealed class HUDCollectionButton : Component, ITemplated
{
    private BadgeView _badgeView = null!;
    private RectTransform _maskTransform = null!;
    private CurrencyAnimationTarget _currencyAnimationTarget = null!;
    private NumberTweener _numberTweener = null!;
    private PopupManager _popupManager = null!;
    private BuildingCardCollection _buildingCardCollection = null!;
    private Counter? _counter;

    public RectTransform MaskTransform => _maskTransform;

    public CurrencyAnimationTarget CurrencyAnimationTarget => _currencyAnimationTarget;

    public Widget Build() => CurrencyAnimationTarget.On(HudButtons.Square("album", "album", OnClicked), out _currencyAnimationTarget)
        .Add(Badge().Ref(out _badgeView))
        .Named("Album")
        .Ref(out _maskTransform)
        .With(_numberTweener = new NumberTweener());

    public void Initialize(PopupManager popupManager, BuildingCardCollection buildingCardCollection)
    {
        (_popupManager, _buildingCardCollection) = (popupManager, buildingCardCollection);
        // The cast cuts off the fraction, so a tweened value of 2.7 shows as 2.
        _counter = new Counter(_numberTweener, value => _badgeView.SetAmount((int)value));
        // The first count is set without a tween; later changes run through TweenTo.
        _counter.JumpTo(buildingCardCollection.OwnedStickersCount);
        buildingCardCollection.StickerStateChangedEvent += OnStickerStateChanged;
    }

    public void OnClicked() => _popupManager.RequestSinglePopup(new AlbumsPopupRequest());

    protected override void OnDestroy()
    {
        // The collection is still null if Initialize never ran, and then there is no subscription
        // to remove.
        if (_buildingCardCollection is not null)
        {
            _buildingCardCollection.StickerStateChangedEvent -= OnStickerStateChanged;
        }
    }

    private void OnStickerStateChanged(BuildingProperties building, StickerState previous, StickerState state)
    {
        // The count can differ only when a sticker enters or leaves Owned, so a change between two
        // other states is ignored. The new total is read from the collection rather than adjusted
        // by one.
        if (previous == StickerState.Owned || state == StickerState.Owned)
        {
            _counter?.TweenTo(_buildingCardCollection.OwnedStickersCount);
        }
    }
}
