using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.Hud.PopupBars;

namespace Quenbay.Gameplay.Features.Wheel.Views;

/// <summary>Level, cash and gold, and the tokens that pay for a spin.</summary>
public sealed class WheelOfFortunePopupCurrencyBarsView() : PopupCurrencyBarsView(new PopupCurrencyBarsCurrencyBarView(CurrencyType.Token, width: 220));
