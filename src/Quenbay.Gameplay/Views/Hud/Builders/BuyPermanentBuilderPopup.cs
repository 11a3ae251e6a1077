/*
 * Shows a single card for a permanent builder, whose product comes with the request. Build
 * captures the card's texts, Open fills them through ShowProduct, and a click passes the product
 * to Buy, which locks the popup during the purchase and closes it once the builder is collected.
 */
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>Sells a builder for good.</summary>
public sealed class BuyPermanentBuilderPopup : BuilderStorePopup
{
    private VorrText _headerText = null!;
    private VorrText _iapPriceText = null!;

    public override string AnalyticsScreenName => ScreenView.BuyPermanentBuilder;

    /// <summary>
    /// Looked up in the request at each use. Buy ignores a null product, but Open needs one.
    /// </summary>
    private VorrStoreProduct? StoreProduct => GetRequest<BuyPermanentBuilderPopupRequest>()?.StoreProduct;

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        ShowProduct(StoreProduct!, "plus_x_permanent_builders", _headerText, _iapPriceText);
    }

    public void OnBuyClicked() => Buy(StoreProduct, ForceClose);

    protected override Widget Build() =>
        Dialog("grow_your_crew", Row(BuilderOffer.Permanent(OnBuyClicked, out _headerText, out _iapPriceText)), width: 960);
}
