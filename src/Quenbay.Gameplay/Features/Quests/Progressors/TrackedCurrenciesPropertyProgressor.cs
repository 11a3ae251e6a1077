using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Tracking;

namespace Quenbay.Gameplay.Features.Quests.Progressors;

/// <summary>Follows one currency of a total of several.</summary>
public sealed class TrackedCurrenciesPropertyProgressor(
    StorageDictionary storage, TrackedPropertyReadOnly<Currencies> property, long startProgress, string currencyType)
    : TrackedPropertyProgressor<Currencies>(storage, property, startProgress, currencies => currencies.GetValue(currencyType));
