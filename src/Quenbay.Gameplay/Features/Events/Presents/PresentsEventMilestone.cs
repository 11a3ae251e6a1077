using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.Presents;

/// <summary>A reward of the presents event, reached with tickets.</summary>
public sealed class PresentsEventMilestone(StorageDictionary storage)
    : EventMilestone(storage, CurrencyType.Ticket, CurrenciesEarnedReason.PresentsEvent, CurrenciesSpentReason.PresentsEvent);
