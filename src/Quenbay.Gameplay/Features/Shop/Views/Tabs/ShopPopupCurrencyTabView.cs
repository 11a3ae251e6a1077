/*
 * Follows the timed sales of a single currency, chosen by the tab's own id, so one class serves
 * both currency tabs.
 */
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>The tab of the gold or of the cash packs.</summary>
public sealed class ShopPopupCurrencyTabView : ShopPopupTabView
{
    protected override IEventQuery<EventBase> GetEventQuery(EventQuerier eventQuerier) =>
        eventQuerier.GetTimedIAPSalesByCurrencyType(ToCurrencyType(TabId));

    /// <summary>
    /// Only the gold and cash tabs have a currency. Any other tab logs an error and gives Unknown
    /// instead of throwing, so the caller still gets a value to query with.
    /// </summary>
    internal static CurrencyType ToCurrencyType(ShopMenuTabs tab)
    {
        switch (tab)
        {
            case ShopMenuTabs.Gold:
                return CurrencyType.Gold;
            case ShopMenuTabs.Cash:
                return CurrencyType.Cash;
            default:
                Log.Error($"Cannot convert {nameof(ShopMenuTabs)} to {nameof(CurrencyType)}: {tab}");
                return CurrencyType.Unknown;
        }
    }
}
