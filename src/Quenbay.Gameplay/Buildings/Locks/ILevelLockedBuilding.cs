namespace Quenbay.Gameplay.Buildings.Locks;

/// <summary>A building that works only once its block is unlocked and the player has reached its level.</summary>
public interface ILevelLockedBuilding
{
    /// <summary>The colour of a building that is still too far away to make out.</summary>
    static readonly Color SilhouetteColor = Color.Hex(0x33476B);

    event Action? LevelLockedStateChangedEvent;

    int UnlockLevel { get; }

    bool IsLevelUnlocked { get; }

    bool IsExpansionUnlockable { get; }

    bool IsExpansionUnlocked { get; }

    bool ShowSilhouetteWhenExpansionIsUnlockable { get; }
}
