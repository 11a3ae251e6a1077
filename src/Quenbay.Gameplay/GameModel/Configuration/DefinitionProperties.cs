using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>Describes the balance file itself for the tools that edit it; the game does not read it.</summary>
[BalancePropertyClass("definition", isBaseKey: true)]
public sealed class DefinitionProperties
{
    [BalanceProperty("lastModified")]
    public int LastModified { get; }
}
