/*
 * Lends out copies of a template through Pop and takes them back through Push, keeping lent copies
 * in a set and idle ones in a queue. Retire is the one way into the queue: it deactivates,
 * reparents and deinitializes a copy, and drops one that is no longer alive.
 */
namespace Quenbay.Gameplay.UI.Core;

/// <summary>Copies of one template that are reused instead of destroyed. Idle copies wait inactive under the pool's object.</summary>
public abstract class ObjectPool<T>(Template<T> template) : Component where T : Component, IObjectPoolElement
{
    private readonly Queue<T> _availableInstances = new();
    private readonly HashSet<T> _usedInstances = [];

    public virtual T Pop(Transform parent)
    {
        var instance = _availableInstances.TryDequeue(out var idle) ? idle : template.Build();
        instance.Transform.SetParent(parent);
        instance.Owner.SetActive(true);
        _usedInstances.Add(instance);
        return instance;
    }

    public virtual void Push(T instance)
    {
        // A copy pushed twice would be queued twice and later lent to two users at once.
        if (!_availableInstances.Contains(instance))
        {
            Retire(instance);
            _usedInstances.Remove(instance);
        }
    }

    public virtual void PushAll(IEnumerable<T> instances)
    {
        foreach (var instance in instances)
        {
            Push(instance);
        }
    }

    public void PushAll()
    {
        foreach (var instance in _usedInstances)
        {
            // Calls Retire rather than Push, which would remove from the set being enumerated.
            // Clearing the set afterwards also forgets copies that were destroyed while lent.
            Retire(instance);
        }

        _usedInstances.Clear();
    }

    public void EnsureAvailableInstances(int amount)
    {
        while (_availableInstances.Count < amount)
        {
            Retire(template.Instantiate(Transform));
        }
    }

    private void Retire(T instance)
    {
        if (instance.IsAlive())
        {
            instance.Owner.SetActive(false);
            instance.Transform.SetParent(Transform);
            instance.Deinitialize();
            _availableInstances.Enqueue(instance);
        }
    }
}
