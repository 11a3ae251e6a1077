namespace Quenbay.Gameplay.Features.Events;

/// <summary>Answers what the live events change.</summary>
// TODO(EventQuerier): build it, in place of this answer for a game without events.
public sealed class EventQuerier
{
    public decimal GetXPMultiplier() => 1m;
}
