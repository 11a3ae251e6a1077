/*
 * Carries a timed construction or upgrade, run on TimeGroup.VIPTime, together with a flag for the
 * crane that works on it. One constructor starts a new process and the other rebuilds one from
 * storage, reading back what Serialize wrote.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Speedups;

namespace Quenbay.Gameplay.Buildings;

/// <summary>A construction or an upgrade, which also remembers the kind of crane that works on it.</summary>
public sealed class BuildingUpspeedableProcess : UpspeedableProcess
{
    private const string IsUsingTemporaryCraneKey = "IsUsingTemporaryCrane";

    public BuildingUpspeedableProcess(SpeedupTerms terms, double delayInSeconds, bool isUsingTemporaryCrane, Action action)
        : base(terms, delayInSeconds, TimeGroup.VIPTime, action)
    {
        IsUsingTemporaryCrane = isUsingTemporaryCrane;
    }

    public BuildingUpspeedableProcess(StorageDictionary storage, SpeedupTerms terms, Action action)
        : base(storage, terms, action)
    {
        // Storage without the key reads as false, so such a process loads as one without a
        // temporary crane.
        IsUsingTemporaryCrane = storage.Get(IsUsingTemporaryCraneKey, false);
    }

    public bool IsUsingTemporaryCrane { get; }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(IsUsingTemporaryCraneKey, IsUsingTemporaryCrane);
        return storage;
    }
}
