using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.GameModel.Session;

/// <summary>The running processes, such as an ad on screen, that other ads, prompts and restarts must not interrupt.</summary>
public sealed class CriticalProcesses
{
    private readonly List<object> _processes = [];

    /// <summary>Raised when the first process starts and when the last one ends.</summary>
    public event Action? HasProcessChangedEvent;

    public bool HasCriticalProcess => _processes.Count > 0;

    public void RegisterCriticalProcess(object process)
    {
        _processes.Add(process);
        if (_processes.Count == 1)
        {
            HasProcessChangedEvent?.Invoke();
        }
    }

    public void UnregisterCriticalProcess(object process)
    {
        if (_processes.Remove(process) && !HasCriticalProcess)
        {
            HasProcessChangedEvent?.Invoke();
        }
    }
}
