using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Views.Hud.PopupBars;

/// <summary>A popup's bar for the temporary builders, shown only while there are any.</summary>
public sealed class PopupCurrencyBarsTemporaryCraneBarView() : PopupCurrencyBarsCraneBarView(CurrencyType.TempCrane);
