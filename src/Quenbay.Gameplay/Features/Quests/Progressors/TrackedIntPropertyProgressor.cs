using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Tracking;

namespace Quenbay.Gameplay.Features.Quests.Progressors;

/// <summary>Follows a counter.</summary>
public sealed class TrackedIntPropertyProgressor(StorageDictionary storage, TrackedPropertyReadOnly<int> property, long startProgress)
    : TrackedPropertyProgressor<int>(storage, property, startProgress, value => value);
