using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Views.Hud.TopUp;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>Offers the cash or gold that a waiting purchase lacks.</summary>
public sealed class MoreCashGoldPopupRequest(Currencies purchasePrice, bool showBankButton, PurchaseCallback? purchaseCallback)
    : PopupRequest(typeof(MoreCashGoldPopup))
{
    /// <summary>The whole price, not only what is missing.</summary>
    public Currencies PurchasePrice { get; } = purchasePrice;

    public bool ShowBankButton { get; } = showBankButton;

    public PurchaseCallback? PurchaseCallback { get; } = purchaseCallback;
}
