using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Features.Shop.Vip;
using Quenbay.Gameplay.GameModel.Speedups;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Overlays;

namespace Quenbay.Gameplay.Views.World.Icons;

/// <summary>Holds the icons and progress bars of one view, and shows the icon that matters most.</summary>
/// <param name="anchor">Whose bounds they float over; by default the renderer or collider on the same object.</param>
public sealed class GridTileIconManager(Renderer? anchor = null) : Component
{
    private const float DelayedSetVisibleMaxDelay = 0.5f;

    private readonly Dictionary<GridTileIconType, GridTileIcon> _icons = [];
    private readonly List<Overlay> _overlays = [];
    private OverlayManager _overlayManager = null!;
    private GridTileIcon? _currentIcon;
    private bool _isVisible = true;
    private bool _isRefreshPending;

    public void Initialize(OverlayManager overlayManager)
    {
        _overlayManager = overlayManager;
        overlayManager.InteractionEnabledChangedEvent += OnInteractionEnabledChanged;
        IsometricGridView.TilesHiddenChangedEvent += OnTilesHiddenChanged;
    }

    /// <summary>The icon of that type, which is made if the view has none yet.</summary>
    public T SetIcon<T>(GridTileIconType type)
        where T : GridTileIcon
    {
        if (!_icons.TryGetValue(type, out var icon))
        {
            icon = _overlayManager.CreateOverlay<GridTileIcon>(Owner, GridTileIconAssetCollection.All[type], anchor);
            icon.HideInstant();
            _icons.Add(type, icon);
            RefreshCurrentIcon();
        }

        return (T)icon;
    }

    public void RemoveIcon(GridTileIconType type)
    {
        if (_icons.Remove(type, out var icon))
        {
            icon.Remove();
            RefreshCurrentIcon();
        }
    }

    /// <summary>Sets the icon and returns it, or removes it and returns null.</summary>
    public T? ToggleIcon<T>(GridTileIconType type, bool show)
        where T : GridTileIcon
    {
        if (show)
        {
            return SetIcon<T>(type);
        }

        RemoveIcon(type);
        return null;
    }

    /// <summary>Whether the view has such an icon, even if another one covers it.</summary>
    public bool IsShowingIcon(GridTileIconType type) => _icons.ContainsKey(type);

    public T SetOverlay<T>(OverlayType type)
        where T : Overlay
    {
        var overlay = _overlayManager.CreateOverlay<T>(Owner, OverlayAssetCollection.All[type], anchor);
        _overlays.Add(overlay);
        return overlay;
    }

    public void RemoveOverlay(Overlay? overlay)
    {
        if (overlay is not null && _overlays.Remove(overlay))
        {
            overlay.Remove();
        }
    }

    /// <summary>Keeps one bar for as long as there is a process to show.</summary>
    public void ToggleProgressBar(
        ref ProgressOverlay? bar, UpspeedableProcess? process, VIPGameManager vipGameManager, Sprite? icon = null, Sprite? smallIcon = null)
    {
        if (process is null)
        {
            RemoveOverlay(bar);
            bar = null;
        }
        else if (bar is null)
        {
            bar = SetOverlay<ProgressOverlay>(OverlayType.Progress);
            bar.Initialize(process, vipGameManager, icon, smallIcon);
            RefreshOverlayVisibility();
        }
    }

    /// <summary>Takes effect after a short random delay, so that the icons of a whole district do not pop at once.</summary>
    public void SetVisible(bool isVisible)
    {
        _isVisible = isVisible;
        if (!_isRefreshPending && IsLive && _icons.Count + _overlays.Count > 0)
        {
            _isRefreshPending = true;
            StartRoutine(DelayedSetVisible());
        }
    }

    // Deactivating the view hides all that floats over it, so coming back shows it again.
    protected override void OnEnable() => SetVisible(_isVisible);

    protected override void OnDisable() => _isRefreshPending = false;

    protected override void OnDestroy()
    {
        _overlayManager?.InteractionEnabledChangedEvent -= OnInteractionEnabledChanged;
        IsometricGridView.TilesHiddenChangedEvent -= OnTilesHiddenChanged;
    }

    private IEnumerator DelayedSetVisible()
    {
        yield return new WaitForSeconds(Rng.Value * DelayedSetVisibleMaxDelay);
        _isRefreshPending = false;
        RefreshIconVisibility();
        RefreshOverlayVisibility();
    }

    private void OnInteractionEnabledChanged(bool interactionEnabled) => RefreshIconVisibility();

    private void OnTilesHiddenChanged(bool hidden)
    {
        RefreshIconVisibility();
        RefreshOverlayVisibility();
    }

    private void RefreshCurrentIcon()
    {
        _currentIcon = _icons.Values.MaxBy(icon => icon.Priority);
        foreach (var loser in _icons.Values.Where(icon => icon != _currentIcon))
        {
            if (CanShowIcon(loser))
            {
                loser.Hide();
            }
            else
            {
                loser.HideInstant();
            }
        }

        RefreshIconVisibility();
    }

    private bool CanShowIcon(GridTileIcon icon) =>
        _isVisible && _overlayManager.CanShow(icon.GetType()) && (icon.ShowWhileTilesHidden || !IsometricGridView.TilesHidden);

    private void RefreshIconVisibility() => _currentIcon?.Toggle(_currentIcon.IgnoreHide || CanShowIcon(_currentIcon));

    private void RefreshOverlayVisibility()
    {
        foreach (var overlay in _overlays)
        {
            overlay.Toggle(_isVisible && !IsometricGridView.TilesHidden);
        }
    }
}
