/*
 * Fills the row with one plain item per permanent crane and, if the store has a product, a last
 * item that starts its purchase. The base class empties the row before each call.
 */
using Quenbay.Gameplay.Buildings.Cranes;

namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>The row of the builders that the player owns.</summary>
public sealed class YourBuildersPopupPermanentBuildersContainerView
    : YourBuildersPopupBaseBuildersContainerView<YourBuildersPopupPermanentBuilderItemView>
{
    protected override void CreateItems()
    {
        for (var i = 0; i < CraneManager.TotalPermanentCranes; i++)
        {
            CreateItem().SetActive();
        }

        if (CraneManager.GetPermanentCraneStoreProduct() is { } product)
        {
            CreateItem().SetPurchasable(() => CraneManager.StartPermanentCranePurchase(product));
        }

        // Counts only owned builders: three and an offer make four items but a title for three.
        SetTitle("x_permanent_builders", CraneManager.TotalPermanentCranes);
    }
}
