using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>A quest, task or chapter, which its owner saves under its identifier.</summary>
public interface IIdentifiedStorable : IStorable
{
    string Identifier { get; }
}
