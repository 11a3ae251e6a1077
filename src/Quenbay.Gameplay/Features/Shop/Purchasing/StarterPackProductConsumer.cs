/*
 * Finds the starter pack variant behind a bought product and hands its currencies to a reward
 * popup, whose callback reports the purchase as consumed.
 */
using Quenbay.Gameplay.Features.Events.StarterPacks;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;

namespace Quenbay.Gameplay.Features.Shop.Purchasing;

/// <summary>Grants a bought starter pack: the currencies of the variant that its product sells.</summary>
public sealed class StarterPackProductConsumer(PopupManager popupManager, StarterPackProperties starterPackProperties) : IProductConsumer
{
    public bool CanConsumeProduct(VorrStoreProduct product) => product.Category == StoreProductCategory.StarterPack;

    public bool ConsumeProduct(VorrStoreProduct product, ProductConsumedDelegate productConsumedCallback)
    {
        // The first variant sold under the product's game name wins. Without a match the callback
        // never runs, and the false returned below leaves the failure to the caller.
        if (starterPackProperties.StarterPackContents.Values.FirstOrDefault(variant => variant.IAP == product.GameProductName) is not { } variant)
        {
            Log.Error(
                $"Can't consume product '{product.Title}' ({product.Identifier}) because game product name '{product.GameProductName}' " +
                "can't be matched to a Starter Pack.");
            return false;
        }

        // The true returned below says that the popup was requested; that the goods were received
        // is told by this callback.
        popupManager.RequestInActiveSequence(new ReceiveRewardPopupRequest(
            new Reward(new Currencies(variant.Currencies)), CurrenciesEarnedReason.StarterPack, _ => productConsumedCallback(true)));
        return true;
    }
}
