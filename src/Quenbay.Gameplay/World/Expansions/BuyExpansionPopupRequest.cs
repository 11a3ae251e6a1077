using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.World.Expansions;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>Offers a block for cash or gold.</summary>
public sealed class BuyExpansionPopupRequest(ExpansionBlock block, ExpansionSaleEvent? sale = null) : PopupRequest(typeof(BuyExpansionPopup))
{
    public ExpansionBlock Block { get; } = block;

    public ExpansionSaleEvent? ExpansionSaleEvent { get; } = sale;
}
