using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>An event together with the terms on which it is held.</summary>
public interface IEventOrganizerSpecs : IEquatable<IEventOrganizerSpecs>, IStorable
{
    string Identifier { get; }

    EventSpecs EventSpecs { get; }
}
