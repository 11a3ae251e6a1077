/*
 * Creates the balance records once and finds one by id with a linear search, giving null when no
 * record has it.
 */
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>Every island's balance record.</summary>
public sealed class IslandPropertiesList(IPropertyDictionaryRoot root)
{
    private readonly IReadOnlyList<IslandProperties> _islands = IslandProperties.CreateAll(root);

    public IslandProperties? GetProperties(IslandId islandId) => _islands.FirstOrDefault(island => island.IslandId == islandId);
}
