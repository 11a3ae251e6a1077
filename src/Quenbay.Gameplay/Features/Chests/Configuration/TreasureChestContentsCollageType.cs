namespace Quenbay.Gameplay.Features.Chests.Configuration;

/// <summary>The picture that stands for an item paying one of several currencies in a chest's odds list.</summary>
public enum TreasureChestContentsCollageType
{
    Keys = 0,
}
