using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.World.Expansions;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>Offers a block for cash or gold. It lapses once the block is no longer for sale, so that nobody pays twice.</summary>
public sealed class BuyExpansionPopupRequest(ExpansionBlock block, ExpansionSaleEvent? sale = null) : PopupRequest(typeof(BuyExpansionPopup))
{
    public ExpansionBlock Block { get; } = block;

    public ExpansionSaleEvent? ExpansionSaleEvent { get; } = sale;

    public override bool IsValid => Block.State == ExpansionBlockUnlockState.CanUnlock;
}
