using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Tracking;

namespace Quenbay.Gameplay.Features.Quests.Progressors;

/// <summary>Follows a 64-bit counter.</summary>
public sealed class TrackedLongPropertyProgressor(StorageDictionary storage, TrackedPropertyReadOnly<long> property, long startProgress)
    : TrackedPropertyProgressor<long>(storage, property, startProgress, value => value);
