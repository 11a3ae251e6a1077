using System.Collections;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Views.Hud.Stats;

/// <summary>A bar of the city's totals that cycles through its small tips on taps, and closes the open one after a while.</summary>
public abstract class HUDCityStatsBar : Component
{
    private readonly List<Tweener> _enabledTooltipTweeners = [];
    private readonly float _closeTooltipDelay = 10;
    private Routine? _closeTooltipRoutine;
    private Tweener? _activeTooltipTweener;

    /// <summary>Raised with this bar when one of its tips opens.</summary>
    public event Action<HUDCityStatsBar>? OnTooltipOpened;

    protected VorrText BarValueLabel { get; set; } = null!;

    protected VorrText TooltipValueLabel { get; set; } = null!;

    protected Tweener DescriptionTooltipTweener { get; set; } = null!;

    protected Tweener ValueTooltipTweener { get; set; } = null!;

    protected IList<Tweener> EnabledTooltipTweeners => _enabledTooltipTweeners;

    public void Initialize(bool descriptionTooltip, bool valueTooltip)
    {
        CloseTooltip(instant: true);
        _enabledTooltipTweeners.Clear();
        if (valueTooltip)
        {
            _enabledTooltipTweeners.Add(ValueTooltipTweener);
        }

        if (descriptionTooltip)
        {
            _enabledTooltipTweeners.Add(DescriptionTooltipTweener);
        }

        // With the value in its tip, the bar itself stays clean.
        BarValueLabel.Owner.SetActive(!valueTooltip);
    }

    public void UpdateValueLabel(ILocalizedString label)
    {
        BarValueLabel.LocalizedString = label;
        TooltipValueLabel.LocalizedString = label;
    }

    public void OnOpenNextTooltipClicked()
    {
        // An open tip that has left the list, because its warning cleared, is followed by the first of the list.
        var next = _activeTooltipTweener is { } open ? _enabledTooltipTweeners.IndexOf(open) + 1 : 0;
        if (_activeTooltipTweener is not null)
        {
            CloseTooltip(instant: false);
        }

        if (next >= _enabledTooltipTweeners.Count)
        {
            return;
        }

        var tooltip = _enabledTooltipTweeners[next];
        tooltip.Owner.SetActive(true);
        tooltip.StopIfPlaying();
        tooltip.PlayFromStart();
        _activeTooltipTweener = tooltip;
        StopRoutine(_closeTooltipRoutine);
        _closeTooltipRoutine = StartRoutine(CloseTooltipAfterDelay());
        OnTooltipOpened?.Invoke(this);
    }

    public void CloseTooltip(bool instant)
    {
        if (_activeTooltipTweener is not { } tooltip)
        {
            return;
        }

        tooltip.StopIfPlaying();
        if (instant)
        {
            tooltip.Reset();
            tooltip.Owner.SetActive(false);
        }
        else
        {
            tooltip.PlayReverseWithOffset(tooltip.AnimationTime - tooltip.Time);
        }

        _activeTooltipTweener = null;
        StopRoutine(_closeTooltipRoutine);
        _closeTooltipRoutine = null;
    }

    /// <summary>Hides a tip once it has played backwards to its start.</summary>
    protected void HideWhenClosed(Tweener tooltip)
    {
        tooltip.Reset();
        tooltip.Owner.SetActive(false);
        tooltip.FinishedPlaying += finished =>
        {
            if (finished.IsPlaybackReversed)
            {
                finished.Owner.SetActive(false);
            }
        };
    }

    protected override void OnEnable()
    {
        foreach (var tooltip in _enabledTooltipTweeners)
        {
            tooltip.Reset();
        }
    }

    protected override void OnDisable() => CloseTooltip(instant: true);

    private IEnumerator CloseTooltipAfterDelay()
    {
        yield return new WaitForRealSeconds(_closeTooltipDelay);
        _closeTooltipRoutine = null;
        CloseTooltip(instant: false);
    }
}
