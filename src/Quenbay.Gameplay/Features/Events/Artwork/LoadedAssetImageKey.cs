namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>The pictures that the game looks for in a downloaded asset.</summary>
public static class LoadedAssetImageKey
{
    public const string Background = "Background";
    public const string ShopTab = "ShopTab";

    public static class ExpansionSale
    {
        public const string SignAnimationLandSpritesKey = "SignAnimation_Land";
        public const string SignAnimationWaterSpritesKey = "SignAnimation_Water";
    }
}
