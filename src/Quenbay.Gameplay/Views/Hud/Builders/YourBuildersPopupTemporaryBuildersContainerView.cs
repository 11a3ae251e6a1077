/*
 * Fills the row with the hired builders and, if hiring is enabled, an offer at the end. The order
 * of the first filling is cached until Deinitialize, so that refreshes do not reshuffle the row.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Cranes;

namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>The row of hired builders. Those hired while it shows are added at the end, so that the others keep their places.</summary>
public sealed class YourBuildersPopupTemporaryBuildersContainerView
    : YourBuildersPopupBaseBuildersContainerView<YourBuildersPopupTemporaryBuilderItemView>
{
    private List<DelayedAction>? _cachedTemporaryBuilders;

    public override void Deinitialize()
    {
        _cachedTemporaryBuilders = null;
        base.Deinitialize();
    }

    protected override void CreateItems()
    {
        Owner.SetActive(CraneManager.TemporaryCranesEnabled);
        if (!CraneManager.TemporaryCranesEnabled)
        {
            return;
        }

        var all = CraneManager.AllTemporaryCranes;
        // The first filling sorts by the longest time left; later ones only drop builders whose
        // time is up.
        _cachedTemporaryBuilders = _cachedTemporaryBuilders?.Where(builder => builder.HasRemainingTime)
            ?? [.. all.OrderByDescending(builder => builder.RemainingTimeSeconds)];
        // Builders missing from the cache follow, shortest time first: 5 and 2 hours, joined by a
        // new 8, show as 5, 2, 8, and as 8, 5, 2 after reopening.
        List<DelayedAction> shown =
            [.. _cachedTemporaryBuilders, .. all.Except(_cachedTemporaryBuilders).OrderBy(builder => builder.RemainingTimeSeconds)];
        shown.ForEach(builder => CreateItem().SetActive(builder));

        if (CraneManager.HireTemporaryCraneEnabled)
        {
            CreateItem().SetPurchasable(CraneManager.StartTemporaryCranePurchase);
        }

        SetTitle("x_temporary_builders", shown.Count);
    }
}
