using Quenbay.Gameplay.Features.Rewards.Chests.Configuration;
using Quenbay.Gameplay.Features.Rewards.Forge.Views;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Rewards.Forge;

/// <summary>Shows how likely each material of a chest item is.</summary>
public sealed class ForgeMaterialsChancesPopupRequest(TreasureChestCurrenciesItemProperties item) : PopupRequest(typeof(ForgeMaterialsChancesPopup))
{
    public TreasureChestCurrenciesItemProperties Item { get; } = item;
}
