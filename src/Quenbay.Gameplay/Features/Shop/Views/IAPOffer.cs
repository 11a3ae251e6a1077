using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Features.Shop.Views;

/// <summary>
/// The buy button of an offer popup: a product beside the struck-out price of its full-price twin, with the saving in percent.
/// The names are asked for at each look-up, so that one popup can offer one thing after another.
/// </summary>
public sealed class IAPOffer
{
    private readonly IAPButton _iapButton;
    private readonly SceneObject _discountPercentContainer;
    private readonly VorrText _discountPercentLabel;
    private readonly IAPWatcher _iapWatcher;

    public IAPOffer(
        IAPStore<VorrStoreProduct> iapStore, StoreProductCategory offerCategory, Func<string?> offerName, Func<string?> originalPriceName,
        IAPButton iapButton, SceneObject discountPercentContainer, VorrText discountPercentLabel, Action<VorrStoreProduct?> onClicked)
    {
        (_iapButton, _discountPercentContainer, _discountPercentLabel) = (iapButton, discountPercentContainer, discountPercentLabel);
        _iapWatcher = new IAPWatcher(
            iapStore,
            product => product.Is(offerCategory, offerName() ?? ""),
            product => product.Is(StoreProductCategory.OriginalPrice, originalPriceName() ?? ""));
        iapButton.Initialize(_iapWatcher, onClicked);
        _iapWatcher.IAPsChangedEvent += OnIAPsChanged;
    }

    /// <summary>Reports the products at once when the store has loaded, else when it has.</summary>
    public void Enable() => _iapWatcher.Enable();

    public void Disable() => _iapWatcher.Disable();

    public void Release()
    {
        _iapButton.Deinitialize();
        _iapWatcher.IAPsChangedEvent -= OnIAPsChanged;
        _iapWatcher.Disable();
    }

    private void OnIAPsChanged(VorrStoreProduct? offer, VorrStoreProduct? oldPrice)
    {
        var ratio = offer.GetPriceRatio(oldPrice);
        _discountPercentContainer.SetActive(ratio != 0);
        _discountPercentLabel.LocalizedString = Localization.Percentage((float)(1 - ratio), 0);
    }
}
