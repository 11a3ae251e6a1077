/*
 * Keeps whether one visual feature is on, together with a cooldown that starts when it is switched
 * off. PerformanceMonitor decides when to switch and reads IsOnCooldown before enabling, while
 * subscribers to the event apply the change. State is loaded from the given storage node and
 * written back to it by Serialize.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;

namespace Quenbay.Gameplay.GameModel.Performance;

public delegate void FeatureToggledEventHandler(bool isActive);

/// <summary>The saved on or off state of one optional visual feature.</summary>
public sealed class PerformanceListener(StorageDictionary storage, TimeKeeper timeKeeper, string identifier) : IStorable
{
    private const string IsFeatureActiveKey = "IsFeatureActive";
    private const string CooldownKey = "Cooldown";

    /// <summary>
    /// The action has no callback: the end of the cooldown doesn't enable the feature, it only lets
    /// the monitor do so.
    /// </summary>
    private DelayedAction? _cooldownProcess = storage.GetModel(CooldownKey, cooldown => new DelayedAction(cooldown, timeKeeper, null));

    public event FeatureToggledEventHandler? FeatureToggledEvent;

    public bool IsFeatureActive { get; private set; } = storage.Get(IsFeatureActiveKey, true);

    public bool IsOnCooldown => _cooldownProcess is { HasRemainingTime: true };

    public void DisableFeature(double cooldownSeconds)
    {
        _cooldownProcess?.CancelAction();
        _cooldownProcess = new DelayedAction(timeKeeper, cooldownSeconds, TimeGroup.RealTime, null);
        // Set before the event is raised, so a handler that reads the property sees the new state.
        IsFeatureActive = false;
        FeatureToggledEvent?.Invoke(false);
    }

    public void EnableFeature()
    {
        _cooldownProcess?.CancelAction();
        _cooldownProcess = null;
        IsFeatureActive = true;
        FeatureToggledEvent?.Invoke(true);
    }

    public StorageDictionary Serialize()
    {
        storage.Set(IsFeatureActiveKey, IsFeatureActive);
        // A finished cooldown is removed from the node rather than saved.
        storage.SetOrRemove(CooldownKey, IsOnCooldown ? _cooldownProcess : null);
        return storage;
    }

    public override string ToString() => identifier;
}
