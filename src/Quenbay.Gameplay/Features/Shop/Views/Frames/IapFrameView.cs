/*
 * Colours an item's frame by what the item sells and decides whether its rays show. The mapping
 * from currency to gradient is static and public because CurrencyIapShopItemView also takes the
 * style of its amount text from it, which keeps text and frame matched.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Gradients;

namespace Quenbay.Gameplay.Features.Shop.Views.Frames;

/// <summary>The coloured frame of a shop item, whose rays turn on a sale and on the last item of a row.</summary>
public sealed class IapFrameView(FrameGradientWithRays innerFrame) : Component
{
    public void Initialize(CurrencyType currencyType, bool isOnSale, bool forceShowRays) =>
        innerFrame.ApplyGradient(FrameGradientAssetCollection.GetAsset(GetInnerFrameGradientType(currencyType)), isOnSale || forceShowRays);

    public static FrameGradientType GetInnerFrameGradientType(CurrencyType currencyType)
    {
        switch (currencyType)
        {
            case CurrencyType.Cash or CurrencyType.WoodenTreasureChest:
                return FrameGradientType.Green;
            case CurrencyType.Gold or CurrencyType.GoldTreasureChest:
                return FrameGradientType.Yellow;
            case CurrencyType.SilverTreasureChest:
                return FrameGradientType.Blue;
            case CurrencyType.PlatinumTreasureChest:
                return FrameGradientType.Purple;
            // A currency without a case of its own still gets a usable frame: it is logged as a
            // warning and shown in green, like cash.
            default:
                Log.Warning(
                    $"Cannot determine inner {nameof(FrameGradientType)} for {nameof(CurrencyType)}: {currencyType}. Fallback to {FrameGradientType.Green}");
                return FrameGradientType.Green;
        }
    }
}
