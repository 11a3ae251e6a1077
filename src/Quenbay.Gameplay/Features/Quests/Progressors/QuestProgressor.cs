/*
 * Keeps a quest's progress, restores it from the saved node and tells listeners when a subclass
 * advances it.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Quests.Progressors;

/// <summary>The saved progress counter of a quest.</summary>
public abstract class QuestProgressor(StorageDictionary storage, long startProgress) : IStorable
{
    private const string ProgressKey = "Progress";

    public delegate void ProgressChangedEventHandler(long oldProgress, long newProgress);

    public event ProgressChangedEventHandler? ProgressChangedEvent;

    /// <summary>
    /// The start value counts only when the node holds no saved progress.
    /// </summary>
    public long Progress { get; private set; } = storage.Get(ProgressKey, startProgress);

    public abstract void Release();

    public virtual StorageDictionary Serialize()
    {
        var node = new StorageDictionary();
        node.Set(ProgressKey, Progress);
        return node;
    }

    /// <summary>
    /// A negative amount lowers the progress, and zero raises no event. Progress is updated first,
    /// so listeners that read it see the new value: from 5, an amount of -2 raises (5, 3).
    /// </summary>
    protected void Advance(long amount)
    {
        if (amount != 0)
        {
            long old = Progress;
            Progress += amount;
            ProgressChangedEvent?.Invoke(old, Progress);
        }
    }
}
