using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Core;

namespace Quenbay.Gameplay.Views.Hud;

/// <summary>
/// The parts of the screen that the HUD's top corners hold: the level, the wallets, the city's totals, the buttons under them and
/// the banner of a finished story task.
/// Cards that float over the world, drawn beneath the HUD, keep out of them.
/// </summary>
public sealed class HUDScreenCover(IReadOnlyList<RectTransform> covers, RectTransform islandName) : StaticBehaviour<HUDScreenCover>
{
    /// <summary>The parts, drawn or not, in the order in which they are looked at.</summary>
    public IReadOnlyList<RectTransform> Parts => covers;

    /// <summary>Where the island's picture and name stand in their lower corner, in pixels, while they are on the screen.</summary>
    public bool TryFindIslandName(out Rect drawn)
    {
        drawn = islandName.ScreenRect;
        return islandName.Owner.ActiveInHierarchy && drawn is { Width: > 0, Height: > 0 };
    }

    /// <summary>The first part on the screen now that an area, in pixels, runs into, if any.</summary>
    public bool TryFindOverlap(Rect area, out Rect cover)
    {
        foreach (var part in covers)
        {
            if (part.Owner.ActiveInHierarchy && part.ScreenRect is { Width: > 0, Height: > 0 } drawn && drawn.Overlaps(area))
            {
                cover = drawn;
                return true;
            }
        }

        cover = default;
        return false;
    }
}
