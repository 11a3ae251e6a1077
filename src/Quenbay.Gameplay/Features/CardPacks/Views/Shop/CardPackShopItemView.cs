/*
 * Shows one card pack for sale and carries out its purchase. Build creates the widgets, and
 * Initialize binds them to a pack, so it must follow Build. A click on the price button asks the
 * game state to spend the cost, and the pack manager grants the pack when the payment reports
 * success. Deinitialize releases the embedded pack view and also runs on destruction.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Views.Buying;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.Shop.Views.Items;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Shop;

/// <summary>A pack in the shop's card-pack tab: its tile, name, what it promises of Epic buildings, and its price.</summary>
public sealed class CardPackShopItemView : BaseShopItemView
{
    private VorrText _nameText = null!;
    private CardPackView _cardPackView = null!;
    private SceneObject _newBanner = null!;
    private SceneObject _contentsBanner = null!;
    private VorrText _contentsLabel = null!;
    private CurrencyView _priceView = null!;
    private RectTransform _fullItemMask = null!;
    private RectTransform _buyButtonMask = null!;
    private BuildingCardPackManager _cardPackManager = null!;
    private GameState _gameState = null!;

    /// <summary>
    /// Null until Initialize has run, and until then a click on the buy button does nothing.
    /// </summary>
    public ShopBuildingCardPackProperties? CardPackProperties { get; private set; }

    public RectTransform FullItemMask => _fullItemMask;

    public RectTransform BuyButtonMask => _buyButtonMask;

    /// <summary>The pack's name at the top of its item.</summary>
    public RectTransform NameRectTransform => (RectTransform)_nameText.Transform;

    /// <summary>
    /// The contents chip sits in a Stack of fixed height, so an item that hides the chip keeps the
    /// same height and its price button stays level with those of its neighbours.
    /// </summary>
    public override Widget Build() => Column(
            Label().Font(FontSize.Size58).Size(460, 70).Ref(out _nameText),
            Embed(out _cardPackView),
            Stack(Chip(Tone.Purple, Label().Ref(out _contentsLabel)).Height(60).Ref(out _contentsBanner)).Height(60),
            Button(ButtonStyleType.Large_Rectangle_Green, OnBuyClicked, CurrencyView.On(Price(), out _priceView))
                .Named("buy_pack").Width(400).Ref(out _buyButtonMask),
            // Below the name, over the corner of the pack, so that it never hides the name's first letters.
            Chip(Tone.Red, Label("new").Upper()).Height(60).Rotate(-10).At(TextAnchor.UpperLeft, -10, -100).Ref(out _newBanner))
        .Named(nameof(CardPackShopItemView)).Gap(Space.Small).Pad(Space.Medium, Space.Medium).Skin(Skin.Paper).Width(500)
        .Ref(out _fullItemMask);

    public void Initialize(
        ShopBuildingCardPackProperties pack,
        BuildingCardPackManager cardPackManager,
        GameState gameState,
        PopupManager popupManager,
        CardPackRenderer renderer,
        bool isNew)
    {
        (CardPackProperties, _cardPackManager, _gameState) = (pack, cardPackManager, gameState);
        _nameText.LocalizedString = pack.CardPackName;
        _newBanner.SetActive(isNew);
        // Describe gives a text even for a pack that cannot hold the rarity, so IsShown has to
        // decide first. Both calls rely on the same default rarity, Epic; to promise another one,
        // pass it to both.
        var showsEpic = CardPackEpicLabel.IsShown(pack);
        _contentsBanner.SetActive(showsEpic);
        if (showsEpic)
        {
            _contentsLabel.LocalizedString = CardPackEpicLabel.Describe(pack);
        }

        // The pack view gets its own info button and click handling here, separate from the buy
        // button.
        _cardPackView.Initialize(pack, gameState, popupManager, renderer, showInfoButton: true, allowClick: true);
        _priceView.Initialize(pack.Cost);
    }

    public void OnBuyClicked()
    {
        // The callback below captures this local and not the property, so a payment that completes
        // after the item was given another pack still grants the pack that was paid for.
        if (CardPackProperties is not { } pack)
        {
            return;
        }

        // The price may be paid later, after a top-up, so the pack is granted in the callback, and only once.
        _gameState.SpendCurrencies(pack.Cost, CurrenciesSpentReason.ShopBuildingCardPack, (success, _, _) =>
        {
            // A payment that did not succeed grants nothing and leaves the item as it is.
            if (success)
            {
                _cardPackManager.PurchaseShopBuildingCardPack(pack, openCollectionViewOnCollect: true);
            }
        });
    }

    /// <summary>
    /// Runs once more from OnDestroy, so an item that was already deinitialized by its owner passes
    /// the call on twice; the pack view's Deinitialize has to bear that.
    /// </summary>
    public void Deinitialize() => _cardPackView.Deinitialize();

    protected override void OnDestroy() => Deinitialize();
}
