namespace Quenbay.Foundation.Saving;

/// <summary>The folder, below the data folder, for the store of each lifecycle.</summary>
public static class Lifecycles
{
    public const string RootFolder = "Storage";
    public const string GameFolder = "Game";
    public const string PurchasesFolder = "P";
    public const string DefaultPlayer = "Player";

    /// <summary>Null for a store that is kept in memory only.</summary>
    public static string? GetPath(StorageLifecycle lifecycle, string player = DefaultPlayer) => lifecycle switch
    {
        StorageLifecycle.Dozurod => Path.Combine(Application.DataFolder, RootFolder),
        StorageLifecycle.Player => Path.Combine(Application.DataFolder, RootFolder, FolderName(player)),
        StorageLifecycle.Game => Path.Combine(Application.DataFolder, RootFolder, FolderName(player), GameFolder),
        StorageLifecycle.Purchases => Path.Combine(Application.DataFolder, RootFolder, PurchasesFolder),
        _ => null,
    };

    // URL escaping leaves dots alone, and a name of only dots would climb out of the folder.
    private static string FolderName(string player) => player is "." or ".." ? player.Replace(".", "%2E") : Uri.EscapeDataString(player);
}
