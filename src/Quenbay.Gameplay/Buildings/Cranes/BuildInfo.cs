/*
 * Ties a build's timer to the builder doing the work, so that CraneManager can count occupied
 * cranes from the time left instead of keeping a tally. Entries are made when a build starts or
 * restored from the save, and Serialize writes back what the storage constructor reads. Finish
 * ends the timer, after which CraneManager takes back the temporary cranes that have not expired.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;

namespace Quenbay.Gameplay.Buildings.Cranes;

/// <summary>A running build and the builder that it holds.</summary>
internal sealed class BuildInfo : IStorable
{
    private const string IdentifierKey = "UniqueIdentifier";
    private const string FinishTimeKey = "FinishTime";
    private const string CraneCountKey = "craneCount";
    private const string TemporaryCranesKey = "temporaryCranes";

    private readonly string _identifier;
    /// <summary>
    /// It has no callback, so nothing is raised here when it runs out; OccupiedCranes simply reads
    /// 0 from then on. It can be null after loading, which also counts as finished.
    /// </summary>
    private readonly DelayedAction? _timer;
    private readonly int _craneCount;
    /// <summary>
    /// Null for a build on a permanent crane or on a one-off hire; the properties below then report
    /// none.
    /// </summary>
    private readonly List<DelayedAction>? _temporaryCranes;

    public BuildInfo(string identifier, DelayedAction timer, DelayedAction? temporaryCrane)
    {
        _identifier = identifier;
        _timer = timer;
        _craneCount = 1;
        _temporaryCranes = temporaryCrane == null ? null : [temporaryCrane];
    }

    public BuildInfo(StorageDictionary storage, TimeKeeper timeKeeper, Func<StorageDictionary, DelayedAction> loadTemporaryCrane)
    {
        _identifier = storage.Get(IdentifierKey, "");
        _timer = storage.GetModel(FinishTimeKey, node => new DelayedAction(node, timeKeeper, null));
        _craneCount = storage.Get(CraneCountKey, 0);
        _temporaryCranes = storage.Contains(TemporaryCranesKey) ? storage.GetModels(TemporaryCranesKey, loadTemporaryCrane) : null;
    }

    /// <summary>A build whose time is up holds no builder, even when nobody has reported its end.</summary>
    public int OccupiedCranes => _timer is { HasRemainingTime: true } ? _craneCount : 0;

    /// <summary>The temporary builders that it holds and that have not expired.</summary>
    public List<DelayedAction> TemporaryCranes => _temporaryCranes?.FindAll(crane => crane.HasRemainingTime) ?? [];

    public bool HasTemporaryCrane => _temporaryCranes?.Exists(crane => crane.HasRemainingTime) ?? false;

    public void Finish() => _timer?.CancelAction();

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(IdentifierKey, _identifier);
        storage.SetOrRemove(FinishTimeKey, _timer);
        storage.Set(CraneCountKey, _craneCount);
        storage.SetOrRemove(TemporaryCranesKey, _temporaryCranes);
        return storage;
    }

    public override string ToString() => $"[ID = {_identifier},Process = {_timer},CraneCount={_craneCount}]";
}
