using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>The card views that every page of the album borrows; enough for four pages are made at once.</summary>
public sealed class BuildingCollectionCardObjectPool() : ObjectPool<BuildingCollectionCardView>(Ui.TemplateOf<BuildingCollectionCardView>())
{
    private const int InitialInstances = 32;

    protected override void OnStart() => EnsureAvailableInstances(InitialInstances);
}
