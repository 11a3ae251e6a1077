/*
 * Maps each pling type to the template that PlingPool builds from when it has no idle pling of
 * that type to hand out.
 */
using Quenbay.Gameplay.UI.Assets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Plings;

/// <summary>The template of each <see cref="PlingType"/>.</summary>
public sealed class PlingAssetCollection : AssetCollection<PlingType, Template<Pling>, PlingAssetCollection>
{
    /// <summary>
    /// PlingManager casts what it takes from the pool, so Currency has to build a CurrencyPling and
    /// PaintBucket a PaintPling.
    /// </summary>
    protected override IEnumerable<(PlingType, Template<Pling>)> Assets =>
    [
        (PlingType.Currency, TemplateOf<Pling>(() => new CurrencyPling())),
        (PlingType.Worker, TemplateOf(() => new Pling("jobs"))),
        (PlingType.Citizen, TemplateOf(() => new Pling("citizens"))),
        (PlingType.ExtraXP, TemplateOf(() => new Pling("xp"))),
        (PlingType.PaintBucket, TemplateOf<Pling>(() => new PaintPling())),
    ];
}
