using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>
/// The card views that every page of the album borrows; enough for four pages are made with the pool, before the first pages
/// take theirs, so that those pages make none of their own.
/// </summary>
public sealed class BuildingCollectionCardObjectPool() : ObjectPool<BuildingCollectionCardView>(Ui.TemplateOf<BuildingCollectionCardView>())
{
    private const int InitialInstances = 32;

    /// <summary>Makes the pool's first card views, unless they are made already; its window calls it as it is set up.</summary>
    public void Fill() => EnsureAvailableInstances(InitialInstances);
}
