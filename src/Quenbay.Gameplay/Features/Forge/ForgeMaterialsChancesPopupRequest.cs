using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.Features.Forge.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Forge;

/// <summary>Shows how likely each material of a chest item is.</summary>
public sealed class ForgeMaterialsChancesPopupRequest(TreasureChestCurrenciesItemProperties item) : PopupRequest(typeof(ForgeMaterialsChancesPopup))
{
    public TreasureChestCurrenciesItemProperties Item { get; } = item;
}
