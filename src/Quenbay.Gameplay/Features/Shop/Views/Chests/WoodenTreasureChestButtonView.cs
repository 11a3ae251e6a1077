/*
 * Pairs the video button with a countdown that is shown only while the chest cannot be opened.
 * Build must run first, since it creates the button and the timer that the other methods use;
 * Initialize then keeps the chest manager, and each Show reads the manager's current state and
 * applies it.
 */
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Chests;

/// <summary>The wooden chest's video button, with the time until the next free chest while it waits.</summary>
public sealed class WoodenTreasureChestButtonView : Component, ITemplated
{
    private SceneObject _timerGroup = null!;
    private DateTimeTimerView _timer = null!;
    private WatchVideoButton _watchVideoButton = null!;
    private TreasureChestManager? _treasureChestManager;

    public Widget Build()
    {
        var timer = TimerPill().Ref(out VorrText label).Ref(out _timerGroup);
        timer.With(_timer = new DateTimeTimerView(label));
        return Column(Embed(_watchVideoButton = new WatchVideoButton("open_free_chest")).Width(460), timer).Gap(Space.Tiny);
    }

    public void Initialize(PopupManager popupManager, VideoAds3Manager videoAdsManager, TreasureChestManager treasureChestManager, Action onClicked)
    {
        _treasureChestManager = treasureChestManager;
        _watchVideoButton.Initialize(videoAdsManager, popupManager, onClicked);
        _watchVideoButton.Show();
    }

    public void Show()
    {
        // Before Initialize there is no manager, and the call leaves the widgets as they are.
        if (_treasureChestManager is { } manager)
        {
            UpdateVisuals(manager.WoodenChestTimeExpired, manager.WoodenChestRefreshTime);
        }
    }

    /// <summary>
    /// Applies what Show has just read; a later change reaches the widgets with the next Show.
    /// </summary>
    private void UpdateVisuals(bool openable, DateTime refreshTime)
    {
        _watchVideoButton.Interactable = openable;
        _timerGroup.SetActive(!openable);
        if (openable)
        {
            // Ends a countdown left from an earlier wait, which would otherwise run on in the
            // hidden group.
            _timer.StopTimer();
        }
        else
        {
            _timer.StartTimer(refreshTime);
        }
    }
}
