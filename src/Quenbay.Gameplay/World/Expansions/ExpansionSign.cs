using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>Stands on a block while it is for sale or unlocking.</summary>
public sealed class ExpansionSign(StorageDictionary storage, ExpansionSignProperties properties, GridIndex index)
    : ExpansionTile(storage, properties, index)
{
    public IEventQuery<ExpansionSaleEvent>? EventQuery => ExpansionBlock?.EventQuery;

    public override void OnPressed() => ExpansionBlock?.OnPressed();
}
