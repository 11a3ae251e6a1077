using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>The record of the token chest.</summary>
public sealed class ExpansionChestProperties(IPropertyDictionary node) : GridTileProperties(node), ISpecialGridTileProperties
{
    public const string GroupKey = "ExpansionChest";

    public int MinTokens { get; } = node.GetProperty<int>("minTokens");

    public int MaxTokens { get; } = node.GetProperty<int>("maxTokens");

    public override bool CanShowOnReadOnlyGrid => false;
}
