using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Views.Hud.Regions;

/// <summary>Combines the requests to hide parts of the HUD: a region shows only while no request names it.</summary>
public sealed class HUDRegionUpdater : Component
{
    private readonly List<HUDRegion> _hudRegions = [];
    private readonly HashSet<HUDRegionHideRequest> _requests = [];
    private readonly HUDRegionFlags _currentFlags = new();

    public void AddRegions(IEnumerable<HUDRegion> regions)
    {
        _hudRegions.AddRange(regions);
        UpdateRegions(isShowing: false, instant: true);
    }

    public void RequestHide(HUDRegionHideRequest request, bool hideInstant)
    {
        _requests.Add(request);
        _currentFlags.AddFlags(request.Flags);
        UpdateRegions(isShowing: false, hideInstant);
    }

    public void RequestShow(HUDRegionHideRequest request, bool showInstant)
    {
        _requests.Remove(request);
        _currentFlags.Flags = _requests.Aggregate(0UL, (flags, other) => flags | other.Flags);
        UpdateRegions(isShowing: true, showInstant);
    }

    /// <summary>For a widget that hides its own region while it has nothing to show. It always comes back animated.</summary>
    public void Toggle(HUDRegionHideRequest request, bool isShown, bool hideInstant)
    {
        if (isShown)
        {
            RequestShow(request, showInstant: false);
        }
        else
        {
            RequestHide(request, hideInstant);
        }
    }

    private void UpdateRegions(bool isShowing, bool instant)
    {
        foreach (var region in _hudRegions)
        {
            if (region.IsAlive() && _currentFlags.Contains(region.HudRegionType) != isShowing)
            {
                region.ToggleRegion(isShowing, instant);
            }
        }
    }
}
