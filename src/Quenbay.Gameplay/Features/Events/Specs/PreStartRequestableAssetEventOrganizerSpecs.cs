/*
 * Adds to a scheduled event an optional key for the poster shown before the start. The key is set
 * at construction, from an argument or from storage, and joins in comparison and saving on top of
 * what the base does.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>A scheduled event with the poster that announces it.</summary>
public class PreStartRequestableAssetEventOrganizerSpecs<T> : TimeBasedEventOrganizerSpecs<T>, IPreStartRequestableAssetEventOrganizerSpecs
    where T : EventSpecs
{
    private const string PreStartAssetKey = "EventPreStartRequestableAssetKey";

    public PreStartRequestableAssetEventOrganizerSpecs(T eventSpecs, EventSchedule schedule, string? preStartAssetKey = null)
        : base(eventSpecs, schedule) => EventPreStartRequestableAssetKey = preStartAssetKey;

    public PreStartRequestableAssetEventOrganizerSpecs(StorageDictionary storage)
        : base(storage) => EventPreStartRequestableAssetKey = storage.Get<string?>(PreStartAssetKey, null);

    public string? EventPreStartRequestableAssetKey { get; }

    /// <summary>
    /// Tests for the interface and not for this class, so the other object's generic argument plays
    /// no part in this step.
    /// </summary>
    public override bool Equals(IEventOrganizerSpecs? other) =>
        base.Equals(other)
        && other is IPreStartRequestableAssetEventOrganizerSpecs announced
        && EventPreStartRequestableAssetKey == announced.EventPreStartRequestableAssetKey;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        // A null key is removed, not stored, and reading an absent key gives null again.
        storage.SetOrRemove(PreStartAssetKey, EventPreStartRequestableAssetKey);
        return storage;
    }
}
