/*
 * Gives an existing image the sprite of a currency type, in a size fixed at construction; a
 * Currency is first reduced to its type.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Views.Hud.Money;

/// <summary>A currency's icon alone.</summary>
public sealed class CurrencyIconView(Image icon, CurrencySpriteSize size = CurrencySpriteSize.Medium) : Component
{
    public void Initialize(Currency currency) => Initialize(currency.ToCurrencyType());

    public void Initialize(CurrencyType currencyType) => icon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(currencyType, size);
}
