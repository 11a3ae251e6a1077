using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Shop.Views.DailyDeals;

/// <summary>Shows what the special daily deal's pack may hold, and its odds.</summary>
public sealed class SpecialDailyDealContentsPopupRequest(SpecialDailyDeal specialDailyDeal) : PopupRequest(typeof(SpecialDailyDealContentsPopup))
{
    public SpecialDailyDeal SpecialDailyDeal { get; } = specialDailyDeal;
}
