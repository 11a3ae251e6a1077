using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.DailyDeals;

/// <summary>The pack of the day for real money, whose odds its info button shows.</summary>
public sealed class SpecialDailyDealFrameView : BaseDailyDealFrameView
{
    private IAPButton _iapButton = null!;
    private Image _icon = null!;
    private SpecialDailyDeal? _specialDailyDeal;
    private PopupManager _popupManager = null!;
    private PurchaseHandler _purchaseHandler = null!;

    /// <summary>The picture of each kind of pack.</summary>
    public static Sprite GetDailyChestSprite(DailyChestType type) => SpriteLibrary.Get(type switch
    {
        DailyChestType.CollectionPack1 or DailyChestType.CollectionPack2 => "icons/cards",
        DailyChestType.CurrencyPack1 or DailyChestType.CurrencyPack2 => "icons/gold_pack_3",
        DailyChestType.SpecialPack1 or DailyChestType.SpecialPack2 => "icons/chest_gold",
        _ => "icons/chest_platinum",
    });

    public override Widget Build()
    {
        var picture = Stack(Sparkles(), Icon(300).Ref(out _icon).On(TextAnchor.MiddleCenter));
        var buy = Embed(_iapButton = new IAPButton()).Width(420).Ref(out VorrButton button);
        return DealFrame(picture, Gap(Space.Tiny), buy, button);
    }

    public void Initialize(SpecialDailyDeal specialDailyDeal, PopupManager popupManager, PurchaseHandler purchaseHandler)
    {
        (_specialDailyDeal, _popupManager, _purchaseHandler) = (specialDailyDeal, popupManager, purchaseHandler);
        specialDailyDeal.IAPWatcher.Enable();
        _iapButton.Initialize(specialDailyDeal.IAPWatcher, OnIAPButtonClicked);
        Initialize((DailyDeal)specialDailyDeal);
        specialDailyDeal.IAPWatcher.IAPsChangedEvent += OnIAPsChanged;
    }

    public override void Deinitialize()
    {
        if (_specialDailyDeal is { } deal)
        {
            deal.IAPWatcher.IAPsChangedEvent -= OnIAPsChanged;
            deal.IAPWatcher.Disable();
            _specialDailyDeal = null;
        }

        _iapButton?.Deinitialize();
        base.Deinitialize();
    }

    public override void OnInfoButtonClicked()
    {
        base.OnInfoButtonClicked();
        if (_specialDailyDeal is { } deal)
        {
            _popupManager.RequestInActiveSequence(new SpecialDailyDealContentsPopupRequest(deal));
        }
    }

    protected override void UpdateVisuals()
    {
        base.UpdateVisuals();
        _icon.Sprite = GetDailyChestSprite(_specialDailyDeal?.Properties?.SpriteIdentifier ?? DailyChestType.CurrencyPack1);
    }

    // The purchase marks the deal as bought when it grants the pack; the callback repeats that for this view and clicks, as buying
    // any other deal does. It is the deal that was on offer at the tap: a purchase that ends after midnight finds the view showing
    // the next day's deal, still unbought.
    private void OnIAPButtonClicked(VorrStoreProduct? product)
    {
        var deal = _specialDailyDeal;
        _purchaseHandler.InitiatePurchase(product, _ =>
        {
            AudioManager.PlayClip(Clip.ButtonClick);
            deal?.Purchase();
        });
    }

    // The deal is valid only once the store knows both of its products, which it may learn while the tab is open.
    private void OnIAPsChanged(VorrStoreProduct? product, VorrStoreProduct? oldPriceProduct) => RefreshVisibility();
}
