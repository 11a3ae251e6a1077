namespace Quenbay.Foundation.Saving.Migration;

/// <summary>One step that brings a raw save tree closer to the layout that the game now reads.</summary>
public interface IMigrator
{
    void Migrate(Dictionary<string, object?> storageRoot);
}
