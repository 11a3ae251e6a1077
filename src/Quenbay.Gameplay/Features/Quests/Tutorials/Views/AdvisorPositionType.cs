namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>The side of the screen on which the advisor stands.</summary>
public enum AdvisorPositionType
{
    Left = 0,
    Right = 1,
}
