/*
 * Keeps a step count and its target, starting either from a given target with no progress or from
 * a saved dictionary. AddProgress raises ProgressChangedEvent after each step it accepts, while
 * completion, remainder and percentage are worked out from the two fields on every read. A
 * subclass that saves more extends Serialize and reads its own key back in its storage
 * constructor.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.CityLife.Situations;

public delegate void ProgressChangedEventHandler();

/// <summary>Counts the player's steps towards a target; progress is only ever added.</summary>
public abstract class BaseCitySituationProgressor : IStorable
{
    private const string TargetKey = "Target";
    private const string ProgressKey = "Progress";

    private int _target;
    private int _progress;

    protected BaseCitySituationProgressor(int target) => _target = target;

    protected BaseCitySituationProgressor(StorageDictionary storage)
    {
        _target = storage.Get(TargetKey, 0);
        _progress = storage.Get(ProgressKey, 0);
    }

    public event ProgressChangedEventHandler? ProgressChangedEvent;

    public int Target => _target;

    public int Progress => _progress;

    public bool IsCompleted => _progress >= _target;

    public int ProgressLeft => _progress < _target ? _target - _progress : 0;

    /// <summary>
    /// The cast comes before the division, so 1 of 4 gives 0.25 and not 0. With target and progress
    /// both 0 the other branch gives 1 without dividing.
    /// </summary>
    public float CompletionPercentage => _progress < _target ? (float)_progress / _target : 1;

    /// <summary>Does nothing once the target is reached; a step is not clamped to it.</summary>
    public void AddProgress(int progressStep)
    {
        if (IsCompleted)
        {
            return;
        }

        _progress += progressStep;
        ProgressChangedEvent?.Invoke();
    }

    public virtual StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(TargetKey, _target);
        storage.Set(ProgressKey, _progress);
        return storage;
    }
}
