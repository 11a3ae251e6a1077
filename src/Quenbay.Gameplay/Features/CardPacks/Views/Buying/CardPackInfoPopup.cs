/*
 * Shows the cards that a shop pack can hold and sells the pack in several amounts. Build, in the
 * template, creates the widgets and the buy settings, Initialize fetches the game's services, and
 * Open fills everything from the request's pack. Closed undoes what Open subscribed and created,
 * so the popup can be opened again for another pack. A click on an offer spends the currency first
 * and grants the packs in the callback. When the popup that collects packs closes, the card list
 * is built anew.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.CardPacks.Views.Cards;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.CardPacks.Views.Shelf;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Buying;

/// <summary>What a shop pack can hold, as cards in colour where owned, and the offers to buy one or several at a discount.</summary>
public sealed partial class CardPackInfoPopup : Popup
{
    /// <summary>
    /// Holds the views now under _cardParent, so that DestroyCards can release each of them.
    /// </summary>
    private readonly List<BuildingCardView> _cardViews = [];
    private readonly Template<BuildingCardView> _cardTemplate = UI.Theme.Ui.TemplateOf<BuildingCardView>();
    private VorrText _packNameText = null!;
    private VorrText _chapterTitleText = null!;
    private CardPackView _packTile = null!;
    /// <summary>
    /// Filled by Build, with one entry for each offer.
    /// </summary>
    private BuyButtonSettings[] _buySettings = [];
    private ScrollView _scrollView = null!;
    private RectTransform _cardParent = null!;
    private ProgressBadge _progressBadge = null!;
    private RectTransform _tutorialMask = null!;
    private CardPackRenderer _renderer = null!;
    private BuildingCardPackManager _cardPackManager = null!;
    private GameState _gameState = null!;
    private BuildingCardCollection _collection = null!;
    /// <summary>
    /// Null until the first Open; UpdateItems and OnBuyClicked do nothing without it.
    /// </summary>
    private ShopBuildingCardPackProperties? _pack;

    public override string AnalyticsScreenName => ScreenView.CardPackInfo;

    public RectTransform TutorialMask => _tutorialMask;

    /// <summary>The pack's picture with its count, and the title of its chapter, which stand over the buy buttons.</summary>
    internal (RectTransform Pack, RectTransform Chapter) PackAndChapter => ((RectTransform)_packTile.Transform, (RectTransform)_chapterTitleText.Transform);

    /// <summary>The cards of the pack's buildings.</summary>
    public RectTransform Cards => _cardParent;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _renderer = viewModel.CardPackRenderer;
        (_cardPackManager, _gameState, _collection) = (model.Game!.BuildingCardPackManager, model.Game.GameState, model.Game.BuildingCardCollection);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        PopupManager.PopupClosedEvent += OnPopupClosed;
        var pack = _pack = ((CardPackInfoPopupRequest)request).CardPackProperties;
        _packNameText.LocalizedString = pack.CardPackName;
        _chapterTitleText.LocalizedString = pack.ChapterProperties?.Title ?? Localization.EmptyLocalizedString;
        // The tile is only a picture here: a click on it would ask for this same popup again.
        _packTile.Initialize(pack, _gameState, PopupManager, _renderer, showInfoButton: false, allowClick: false);
        foreach (var settings in _buySettings)
        {
            // Each offer computes its own price from the unit cost and starts to listen to its
            // button; Closed has to call Deinitialize to end that, or the next Open would attach
            // the handler twice.
            settings.Initialize(pack.Cost);
            settings.ClickedEvent += OnBuyClicked;
        }

        UpdateItems();
    }

    protected override void Closed()
    {
        DestroyCards();
        foreach (var settings in _buySettings)
        {
            settings.ClickedEvent -= OnBuyClicked;
            settings.Deinitialize();
        }

        PopupManager.PopupClosedEvent -= OnPopupClosed;
        _packTile.Deinitialize();
        base.Closed();
    }

    private void UpdateItems()
    {
        // The method also runs while the popup is open, so the old views must go first or each
        // card would appear twice.
        DestroyCards();
        if (_pack is null)
        {
            return;
        }

        // Decorations are left out before the cards are fetched, so they count neither in the grid
        // nor in the progress badge.
        var buildings = _cardPackManager.GetAllBuildingsInPack(_pack).Where(building => building.BuildingType != BuildingType.Decoration);
        var cards = _collection.GetBuildingCards(buildings);
        foreach (var card in cards)
        {
            var view = _cardTemplate.Instantiate(_cardParent);
            view.Initialize(card, PopupManager, owned: card.StickerState != StickerState.Empty);
            // The handler sits on the view's own button and goes with it when DestroyCards
            // destroys the view's owner.
            view.Owner.GetOrAdd<VorrButton>().Clicked += view.OnViewClicked;
            _cardViews.Add(view);
        }

        // Any state but Empty counts as owned, the same test that colours the cards. With 10 cards
        // of which 4 are not Empty, the badge gets 4, 10 and false.
        var owned = cards.Count(card => card.StickerState != StickerState.Empty);
        _progressBadge.Initialize(owned, cards.Count, owned == cards.Count);
        _scrollView.VerticalNormalizedPosition = 1;
    }

    private void DestroyCards()
    {
        foreach (var view in _cardViews)
        {
            view.Deinitialize();
            view.Owner.DestroyNow();
        }

        _cardViews.Clear();
    }

    private void OnPopupClosed(PopupRequest request, bool instant)
    {
        // Opening packs can change which cards are owned, so colours and progress are refreshed
        // once that popup has closed. Other popups leave the list alone.
        if (request is BuildingCardPackEarnPopupRequest)
        {
            UpdateItems();
        }
    }

    private void OnBuyClicked(Currency price, int amount)
    {
        // The local copy is what the callback captures, so a later payment still grants the pack
        // that was clicked, even if the popup shows another one by then.
        if (_pack is not { } pack)
        {
            return;
        }

        // The price may be paid later, after a top-up, so the packs are granted in the callback, and only once.
        _gameState.SpendCurrencies(price, CurrenciesSpentReason.ShopBuildingCardPack, (success, _, _) =>
        {
            // A failed payment never enters the loop; a paid offer of 3 makes three separate
            // purchases.
            for (var i = 0; success && i < amount; i++)
            {
                _cardPackManager.PurchaseShopBuildingCardPack(pack, openCollectionViewOnCollect: true);
            }
        });
    }
}
