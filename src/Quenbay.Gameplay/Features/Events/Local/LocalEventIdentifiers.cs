namespace Quenbay.Gameplay.Features.Events.Local;

/// <summary>The identifiers of the events that the game schedules by itself.</summary>
public static class LocalEventIdentifiers
{
    public static readonly string StarterPack = CreateID(Identifiers.StarterPack);

    public enum Identifiers : long
    {
        StarterPack = 1,
    }

    public static string CreateID(Identifiers identifier) => EventIdentifiers.CreateFromLocalID((long)identifier);
}
