/*
 * Connects features that simply grant goods to a purchase flow that expects a popup and a
 * callback. ConsumeProduct finds the first feature that accepts the product, requests the reward
 * popup and returns; the feature grants the goods later, in the popup's callback, and its result
 * is passed on to the caller.
 */
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.Purchasing;

/// <summary>Shows a bought product in the reward popup, and has its feature grant it when the player collects.</summary>
public sealed class GenericProductConsumer(PopupManager popupManager, IReadOnlyList<IGenericProductConsumer> productConsumers)
    : IProductConsumer
{
    public bool CanConsumeProduct(VorrStoreProduct product) => FindConsumer(product) is not null;

    public bool ConsumeProduct(VorrStoreProduct product, ProductConsumedDelegate productConsumedCallback)
    {
        if (FindConsumer(product) is not { } consumer)
        {
            return false;
        }

        // The popup gets giveReward: false because the feature does the granting; otherwise the
        // currencies shown could be given twice.
        popupManager.RequestInActiveSequence(new ReceiveRewardPopupRequest(
            new Reward(product.Currencies),
            CurrenciesEarnedReason.IAP,
            _ => productConsumedCallback(consumer.ConsumeProduct(product)),
            subtitle: Localization.EmptyLocalizedString,
            bannerText: Localization.Key("purchased"),
            giveReward: false));
        return true;
    }

    private IGenericProductConsumer? FindConsumer(VorrStoreProduct product) => productConsumers.Find(consumer => consumer.CanConsumeProduct(product));
}
