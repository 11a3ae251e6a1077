/*
 * Sends one callback to the components whose type overrides it, and stores each one's index in the
 * component itself, so that removal needs no search. Remove only blanks a slot, which keeps the
 * other indices valid while Run is looping; the next Run closes the gaps before it starts.
 */
using System.Reflection;

namespace Quenbay.Engine.Objects;

/// <summary>The live components that override one per-frame callback, in the order they came alive. Safe to change while it runs.</summary>
internal sealed class UpdateList(Callback callback)
{
    private readonly Dictionary<Type, bool> _overriders = [];
    private readonly List<Component?> _slots = [];
    private bool _hasGaps;

    public void Add(Component component)
    {
        if (Overrides(component.GetType()))
        {
            SlotOf(component) = _slots.Count;
            _slots.Add(component);
        }
    }

    public void Remove(Component component)
    {
        ref var slot = ref SlotOf(component);
        if (slot >= 0)
        {
            _slots[slot] = null;
            // With -1 marking a component as unlisted, a second Remove does nothing.
            slot = -1;
            _hasGaps = true;
        }
    }

    public void Run()
    {
        CloseGaps();
        // The count is taken once, so a component added during the run waits for the next, and one
        // removed meanwhile is skipped as null.
        for (int i = 0, count = _slots.Count; i < count; i++)
        {
            _slots[i]?.Send(callback);
        }
    }

    public void Clear()
    {
        foreach (var component in _slots)
        {
            if (component is not null)
            {
                SlotOf(component) = -1;
            }
        }

        _slots.Clear();
    }

    private ref int SlotOf(Component component) =>
        ref callback == Callback.Update ? ref component.UpdateSlot : ref component.LateUpdateSlot;

    private bool Overrides(Type type)
    {
        if (!_overriders.TryGetValue(type, out var overrides))
        {
            var method = type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // An override in any class between Component and the type counts too.
            _overriders[type] = overrides = method?.DeclaringType != typeof(Component);
        }

        return overrides;
    }

    private void CloseGaps()
    {
        if (!_hasGaps)
        {
            return;
        }

        // Order is kept: [A, null, C] leaves A at 0, moves C to 1 and drops the last slot.
        var kept = 0;
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i] is { } component)
            {
                SlotOf(component) = kept;
                _slots[kept++] = component;
            }
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
        _hasGaps = false;
    }
}
