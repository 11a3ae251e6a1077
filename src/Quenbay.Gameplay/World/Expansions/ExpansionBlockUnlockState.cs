namespace Quenbay.Gameplay.World.Expansions;

/// <summary>How far the purchase of an expansion block has come.</summary>
public enum ExpansionBlockUnlockState
{
    Locked = 0,
    CanUnlock = 1,
    Unlocking = 2,
    Unlocked = 3,
}
