using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>Saves lists of quests, tasks and chapters.</summary>
internal static class IdentifiedStorableExtensions
{
    /// <summary>A map in list order; an identifier that is used twice keeps one node.</summary>
    public static StorageDictionary SerializeByIdentifier(this IEnumerable<IIdentifiedStorable> models)
    {
        var storage = new StorageDictionary();
        foreach (var model in models)
        {
            storage.Set(model.Identifier, model.Serialize());
        }

        return storage;
    }
}
