/*
 * Adds the key of the start poster to scheduled specs whose base class already takes the pre-start
 * one. The key is optional from end to end: null by default in the constructor, left out of the
 * save when null, and null again when loaded.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>A scheduled event with posters for its announcement and for its start.</summary>
public sealed class RequestableAssetEventOrganizerSpecs<T> : PreStartRequestableAssetEventOrganizerSpecs<T>, IRequestableAssetEventOrganizerSpecs
    where T : EventSpecs
{
    private const string StartAssetKey = "EventStartRequestableAssetKey";

    public RequestableAssetEventOrganizerSpecs(T eventSpecs, EventSchedule schedule, string? preStartAssetKey = null, string? startAssetKey = null)
        : base(eventSpecs, schedule, preStartAssetKey) => EventStartRequestableAssetKey = startAssetKey;

    public RequestableAssetEventOrganizerSpecs(StorageDictionary storage)
        : base(storage) => EventStartRequestableAssetKey = storage.Get<string?>(StartAssetKey, null);

    public string? EventStartRequestableAssetKey { get; }

    /// <summary>
    /// The other side is matched by interface, so this step needs only a start key to compare; the
    /// base comparison decides on all the rest.
    /// </summary>
    public override bool Equals(IEventOrganizerSpecs? other) =>
        base.Equals(other)
        && other is IRequestableAssetEventOrganizerSpecs announced
        && EventStartRequestableAssetKey == announced.EventStartRequestableAssetKey;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.SetOrRemove(StartAssetKey, EventStartRequestableAssetKey);
        return storage;
    }
}
