/*
 * Opens the base bar's counter setup to callers without adding any look of its own; call
 * Initialize after Build.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Views.Hud.PopupBars;

/// <summary>A popup's plain bar for one currency.</summary>
public sealed class PopupCurrencyBarsCurrencyBarView(CurrencyType currencyType, float width = 220, bool showsName = false)
    : PopupCurrencyBarsCurrencyBarBaseView(currencyType, width, showsName)
{
    public void Initialize(GameState gameState) => InitializeCounter(gameState);
}
