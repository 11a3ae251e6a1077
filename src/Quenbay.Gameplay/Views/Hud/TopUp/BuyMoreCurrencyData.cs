using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Views.Hud.TopUp;

/// <summary>One way to top up: what it gives, what it costs and what choosing it does.</summary>
public sealed record BuyMoreCurrencyData(
    VorrStoreProduct? StoreProduct, Currencies Currency, ILocalizedString Price, Action<BuyMoreCurrencyData> Callback)
{
    public bool IsIAP => StoreProduct is not null;
}
