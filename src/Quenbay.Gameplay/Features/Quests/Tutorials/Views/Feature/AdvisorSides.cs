using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Feature;

/// <summary>
/// The advisor's sides as the steps name them for a left-to-right screen. A right-to-left language mirrors the HUD and the
/// popups, so the advisor swaps sides with them and keeps clear of what the hand points at.
/// </summary>
public static class AdvisorSides
{
    public static AdvisorPositionType Left => Mirrored(AdvisorPositionType.Left);

    public static AdvisorPositionType Right => Mirrored(AdvisorPositionType.Right);

    public static AdvisorPositionType Mirrored(AdvisorPositionType side) => !TextDirection.IsRightToLeft
        ? side
        : side == AdvisorPositionType.Left ? AdvisorPositionType.Right : AdvisorPositionType.Left;
}
