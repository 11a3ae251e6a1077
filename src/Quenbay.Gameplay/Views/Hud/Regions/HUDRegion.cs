/*
 * Decides whether a HUD region is on screen from two inputs: the wanted state set by ToggleRegion
 * and a deadline set by ForceShowForDuration. Both end in UpdateVisibility, which compares CanShow
 * with the current state and animates or snaps to it. Subclasses widen CanShow to add further
 * reasons to show.
 */
using System.Collections;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Views.Hud.Regions;

/// <summary>A part of the HUD that comes and goes as one.</summary>
public class HUDRegion(HUDRegionType hudRegionType) : VisibleStateMachine
{
    private bool _isShowing = true;
    private double _showUntilUnscaledTime;
    private Routine? _hideAfterDelayRoutine;

    public HUDRegionType HudRegionType => hudRegionType;

    protected virtual bool CanShow => _isShowing || Time.UnscaledNow < _showUntilUnscaledTime;

    public void ToggleRegion(bool isShowing, bool instant)
    {
        _isShowing = isShowing;
        UpdateVisibility(instant);
    }

    /// <summary>Keeps the region on screen for some real seconds, whoever wants it hidden.</summary>
    public void ForceShowForDuration(float seconds)
    {
        // The later deadline wins: at time 100 with a deadline of 105, a call for 2 seconds keeps
        // 105 and the routine restarts with 5 seconds left.
        _showUntilUnscaledTime = Math.Max(_showUntilUnscaledTime, Time.UnscaledNow + seconds);
        UpdateVisibility(instant: false);
        if (_showUntilUnscaledTime > Time.UnscaledNow)
        {
            StopRoutine(_hideAfterDelayRoutine);
            _hideAfterDelayRoutine = StartRoutine(HideAfterDelay((float)(_showUntilUnscaledTime - Time.UnscaledNow)));
        }
    }

    protected void UpdateVisibility(bool instant)
    {
        // No transition is restarted when the region is already as it should be.
        if (CanShow == IsVisible)
        {
            return;
        }

        if (!instant)
        {
            Toggle(CanShow);
        }
        else if (CanShow)
        {
            ShowInstant();
        }
        else
        {
            HideInstant();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowInstant();
    }

    private IEnumerator HideAfterDelay(float seconds)
    {
        yield return new WaitForRealSeconds(seconds);
        // Clearing the deadline leaves the decision to the other inputs, even if the wait ends a
        // fraction before the stored time.
        _showUntilUnscaledTime = 0;
        UpdateVisibility(instant: false);
    }
}
