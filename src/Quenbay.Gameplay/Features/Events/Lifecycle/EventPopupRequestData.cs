namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>Whether an event's popup waits its turn or opens in the sequence that is showing.</summary>
public sealed record EventPopupRequestData(bool Enqueue);
