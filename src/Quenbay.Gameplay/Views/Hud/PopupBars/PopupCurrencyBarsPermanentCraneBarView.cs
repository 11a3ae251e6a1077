using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Views.Hud.PopupBars;

/// <summary>A popup's bar for the permanent builders.</summary>
public sealed class PopupCurrencyBarsPermanentCraneBarView() : PopupCurrencyBarsCraneBarView(CurrencyType.Crane);
