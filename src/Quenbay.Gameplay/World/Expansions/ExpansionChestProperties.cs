/*
 * Reads the token range of the chest from its configuration node, once at construction, and keeps
 * the chest off read-only grids.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>The record of the token chest.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class ExpansionChestProperties(IPropertyDictionary node) : GridTileProperties(node), ISpecialGridTileProperties
{
    public const string GroupKey = "ExpansionChest";
    public const string PropertyTypeKey = "expansionChest";

    private const string MinTokensKey = "minTokens";
    private const string MaxTokensKey = "maxTokens";

    /// <summary>
    /// ExpansionChest draws its reward from these two bounds and passes MaxTokens + 1 as the upper
    /// argument, so a change to either affects the next chest that is opened.
    /// </summary>
    [BalanceProperty(MinTokensKey)]
    public int MinTokens { get; } = node.GetProperty<int>(MinTokensKey);

    [BalanceProperty(MaxTokensKey)]
    public int MaxTokens { get; } = node.GetProperty<int>(MaxTokensKey);

    public override bool CanShowOnReadOnlyGrid => false;
}
