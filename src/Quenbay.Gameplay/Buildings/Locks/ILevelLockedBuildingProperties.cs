using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Locks;

/// <summary>The record of a building that opens at a player level.</summary>
public interface ILevelLockedBuildingProperties
{
    int UnlockLevel { get; }

    ILocalizedString LocalizedName { get; }
}
