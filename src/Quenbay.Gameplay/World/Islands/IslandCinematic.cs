using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>Remembers whether the intro of an island group has been seen to its end.</summary>
public sealed class IslandCinematic(StorageDictionary storage) : IStorable
{
    private const string HasShownCinematicKey = "HasShownCinematic";

    public event Action? ShowCinematicEvent;

    public bool HasShownCinematic { get; private set; } = storage.Get(HasShownCinematicKey, false);

    /// <summary>True while the intro is due or playing.</summary>
    public bool IsShowingCinematic { get; private set; }

    public void TryShowCinematic(bool forceShow)
    {
        if (!IsShowingCinematic && (forceShow || !HasShownCinematic))
        {
            IsShowingCinematic = true;
            ShowCinematicEvent?.Invoke();
        }
    }

    public void StopCinematic()
    {
        HasShownCinematic |= IsShowingCinematic;
        IsShowingCinematic = false;
    }

    public StorageDictionary Serialize()
    {
        storage.Set(HasShownCinematicKey, HasShownCinematic);
        return storage;
    }
}
