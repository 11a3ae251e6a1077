namespace Quenbay.Foundation.Saving;

/// <summary>How long the data of a store lives.</summary>
public enum StorageLifecycle
{
    Dozurod = 0,
    Player = 1,
    Game = 2,
    Session = 3,
    Purchases = 4,
}
