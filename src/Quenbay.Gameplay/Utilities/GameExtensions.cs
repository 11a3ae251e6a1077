using Quenbay.Engine.Input;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Utilities;

/// <summary>Small helpers that join the engine's and the store's types to the game's.</summary>
public static class GameExtensions
{
    /// <summary>The sale price as a share of the full one, in the first currency that prices both; 0 when none does.</summary>
    public static decimal GetPriceRatio(this VorrStoreProduct? saleProduct, VorrStoreProduct? fullPriceProduct) =>
        Ratio(saleProduct?.Price, fullPriceProduct?.Price)
        ?? Ratio(saleProduct?.EuroPrice, fullPriceProduct?.EuroPrice)
        ?? Ratio(saleProduct?.DollarPrice, fullPriceProduct?.DollarPrice)
        ?? 0;

    public static void AddField(this List<KeyValuePair<string, string>> form, string key, Currencies currencies, string currencyName) =>
        form.AddField(key, currencies.GetValue(currencyName));

    public static void CopyPathsFrom(this PolygonCollider to, PolygonCollider from) => to.Paths = [.. from.Paths];

    private static decimal? Ratio(decimal? sale, decimal? full) => sale > 0 && full > 0 ? sale / full : null;
}
