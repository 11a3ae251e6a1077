using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.Wonders;

/// <summary>A reward of the wonders event, reached with wonder points.</summary>
public sealed class WondersEventMilestone(StorageDictionary storage)
    : EventMilestone(storage, CurrencyType.WonderPoint, CurrenciesEarnedReason.WondersEvent, CurrenciesSpentReason.WondersEvent);
