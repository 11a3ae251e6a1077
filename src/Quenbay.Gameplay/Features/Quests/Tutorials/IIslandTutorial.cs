using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>A tutorial that wants the player to open one island; while it runs, only that island zooms in on a tap.</summary>
public interface IIslandTutorial
{
    IslandId IslandId { get; }
}
