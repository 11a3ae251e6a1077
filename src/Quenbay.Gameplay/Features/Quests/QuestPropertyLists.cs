using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>Reads the lists that a quest cannot do without.</summary>
internal static class QuestPropertyLists
{
    public static IReadOnlyList<T> GetNonEmptyPropertyList<T>(this IPropertyDictionary group, string key) =>
        group.GetPropertyList<T>(key) is { Count: > 0 } list
            ? list
            : throw new FormatException($"List must not be empty '{group.FullBaseKey}.{key}'");
}
