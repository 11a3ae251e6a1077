using Quenbay.Gameplay.Features.Shop.Views.SpecialDeals;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Shop.SpecialDeals;

/// <summary>Offers the running special deal. It lapses once the deal stops running.</summary>
public sealed class SpecialDealPopupRequest(SpecialDeal specialDeal) : PopupRequest(typeof(SpecialDealPopup))
{
    public SpecialDeal SpecialDeal { get; } = specialDeal;

    public override bool IsValid => SpecialDeal.Active;
}
