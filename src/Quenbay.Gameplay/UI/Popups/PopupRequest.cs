namespace Quenbay.Gameplay.UI.Popups;

/// <summary>Names a popup and says how it is shown. Subclasses add what the popup displays.</summary>
public abstract class PopupRequest(
    Type popupType,
    bool dismissable = true,
    bool showModalBackground = true,
    bool fastDisappear = false,
    IHUDRegionFlags? hiddenHudRegions = null)
{
    /// <summary>The key that names a popup in a push message.</summary>
    public const string PopupTypeKey = "popup";

    public Type PopupType { get; } = popupType;

    /// <summary>Whether the HUD hides at once, without its animation.</summary>
    public bool FastDisappear { get; } = fastDisappear;

    /// <summary>Whether a click outside the popup or the back key closes it.</summary>
    public bool Dismissable { get; set; } = dismissable;

    public bool ShowModalBackground { get; } = showModalBackground;

    public HUDRegionHideRequest HiddenHudRegion { get; } = new(popupType.Name, hiddenHudRegions ?? GetDefaultHUDRegionFlags());

    /// <summary>A request that is no longer valid when its turn comes is dropped.</summary>
    public virtual bool IsValid => true;

    /// <summary>
    /// Whether the request refers to the game alone and nothing of the scene it was shown in, so that when the city's scene is
    /// built again over the same game (a language change) it is shown again in the new one, rather than reported closed.
    /// </summary>
    public virtual bool OutlivesView => false;

    public static HUDRegionFlags GetDefaultHUDRegionFlags() =>
        HUDRegionFlags.Bottom | HUDRegionFlags.TopLeftButtons | HUDRegionFlags.TopRightButtons;

    /// <summary>The request that a push message names. No popup can be opened that way at present.</summary>
    public static PopupRequest? ParseFromFirebaseMessage(IEnumerable<KeyValuePair<string, string>> data)
    {
        Log.Warning(data.FirstOrDefault(pair => pair.Key == PopupTypeKey).Value is { } name
            ? $"No PopupRequest found for {name.ToLowerInvariant()}. Did you forget to add it?"
            : "Could not find popup in firebase message.");
        return null;
    }
}
