namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>The texts that the game looks for in a downloaded asset.</summary>
public static class LoadedAssetTextKey
{
    public const string Title = "Title";
    public const string Description = "Description";
}
