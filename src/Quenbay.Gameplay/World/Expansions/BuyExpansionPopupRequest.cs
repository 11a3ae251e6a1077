using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.World.Expansions;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>Offers a block for cash or gold.</summary>
// TODO(ExpansionSaleEvent): carry the active sale, or none, as ExpansionSaleEvent.
public sealed class BuyExpansionPopupRequest(ExpansionBlock block) : PopupRequest(typeof(BuyExpansionPopup))
{
    public ExpansionBlock Block { get; } = block;
}
