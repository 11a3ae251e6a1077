using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Views.Hud.Stats;

/// <summary>A city stats bar with two fills that glide to their values, and a warning look with a tip that suggests a building.</summary>
public sealed partial class HUDProgressBar : HUDCityStatsBar
{
    private const float Settled = 0.001f;

    private static readonly Dictionary<string, ILocalizedString> KeyTexts = [];

    private PopupManager _popupManager = null!;
    private Routine? _fillRoutine;
    private float _progressBarOneTarget;
    private float _progressBarTwoTarget;
    private ShopMenuTabs _targetShopTab = ShopMenuTabs.CardPacks;
    private BuildingProperties? _targetBuildingProperties;
    private RectTransform? _keepClear;
    private float _tipShift;

    /// <summary>Which of the city's warnings this bar can show.</summary>
    public enum WarningState
    {
        None = 0,
        NotEnoughHappiness = 1,
        NotEnoughCitizens = 2,
        RoomForHousing = 3,
        RoomForJobs = 4,
    }

    /// <summary>Seconds that a fill takes to cross the whole bar.</summary>
    public float FillTime { get; init; } = 1;

    public bool ShowsWarning => _warningIcon.ActiveSelf;

    /// <summary>The main fill as it stands now.</summary>
    public float Progress => _foregroundSliderBar.FillAmount;

    public void Initialize(PopupManager popupManager, bool descriptionTooltip, bool valueTooltip)
    {
        _popupManager = popupManager;
        Initialize(descriptionTooltip, valueTooltip);
        HideWhenClosed(_warningTooltipTweener);
        HideWhenClosed(DescriptionTooltipTweener);
        HideWhenClosed(ValueTooltipTweener);
        ApplySetting(_defaultProgressBarSetting);
    }

    /// <summary>
    /// Keeps the tips clear of buttons that stand below the bar, as the settings and support buttons stand below the bar at the
    /// screen's edge: the tips then hang inwards of them, with their tails leaning back to the bar.
    /// </summary>
    public void KeepTipsClearOf(RectTransform buttons) => _keepClear = buttons;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (_keepClear is not { } buttons || !_tips.Owner.ActiveInHierarchy || Transform is not RectTransform bar || bar.Rect.IsEmpty)
        {
            return;
        }

        // Without a shift the tips' reading-end edges stand at the bar's right end.
        var (a, b) = (bar.ScreenToLocal(buttons.ScreenRect.Min), bar.ScreenToLocal(buttons.ScreenRect.Max));
        var (left, right) = (Math.Min(a.X, b.X), Math.Max(a.X, b.X));
        var frame = bar.Rect;
        var shift = right > frame.X && left - Space.Tiny < frame.XMax ? Math.Min(0, left - Space.Tiny - frame.XMax) : 0;
        if (Math.Abs(shift - _tipShift) < 0.5f)
        {
            return;
        }

        _tipShift = shift;
        _tips.AnchoredPosition = _tips.AnchoredPosition with { X = -TailInset + shift };

        // The tail moves as near the bar's inner end as the balloon's corner lets it, and leans over the rest of the way.
        var target = frame.X + Space.Medium - (frame.XMax + shift);
        var x = Math.Clamp(target, -TailInset, -TailNearCorner);
        var lean = shift == 0 ? 0 : Math.Clamp((target - x) / TailRise, 0, 1) * MaxLean;
        foreach (var tail in _tipTails)
        {
            tail.AnchoredPosition = tail.AnchoredPosition with { X = shift == 0 ? -TailInset : x };
            tail.LocalRotation = 180 - lean;
        }
    }

    public void UpdateProgress(float progress, ILocalizedString label, bool instant)
    {
        _backgroundSliderBar.Owner.SetActive(false);
        SetTargets(progress, 0, label, instant);
    }

    public void UpdateProgress(float progressOne, float progressTwo, ILocalizedString label, bool instant)
    {
        _backgroundSliderBar.Owner.SetActive(true);
        SetTargets(progressOne, progressTwo, label, instant);
    }

    public void UpdateWarningState(WarningState warningState, BuildingProperties? buildingProperties)
    {
        _targetBuildingProperties = buildingProperties;
        if (warningState != WarningState.None && _availableWarningStates.Contains(warningState))
        {
            var (title, description) = WarningTexts(warningState);
            _warningTooltipTitleLabel.LocalizedString = KeyText(title);
            _warningTooltipDescriptionLabel.LocalizedString = KeyText(description);
            _warningTooltipButtonLabel.LocalizedString = KeyText(buildingProperties is null ? "gotoshop" : "show_me");
            _targetShopTab = ShopMenuTabs.CardPacks;
            if (!EnabledTooltipTweeners.Contains(_warningTooltipTweener))
            {
                EnabledTooltipTweeners.Insert(0, _warningTooltipTweener);
            }

            _warningIcon.SetActive(true);
            ApplySetting(_warningProgressBarSetting);
        }
        else
        {
            _warningIcon.SetActive(false);
            EnabledTooltipTweeners.Remove(_warningTooltipTweener);
            ApplySetting(_defaultProgressBarSetting);
        }
    }

    public void OnTooltipButtonClicked()
    {
        if (_targetBuildingProperties is { } building)
        {
            _popupManager.RequestSinglePopup(new BuildingCollectionPopupRequest([building]));
        }
        else
        {
            _popupManager.RequestSinglePopup(new ShopPopupRequest(_targetShopTab));
        }
    }

    /// <summary>The title and description keys of a warning.</summary>
    public static (string Title, string Description) WarningTexts(WarningState warningState) => warningState switch
    {
        WarningState.NotEnoughHappiness => ("need_more_happiness_title", "need_more_happiness_description"),
        WarningState.NotEnoughCitizens => ("need_more_citizens_title", "need_more_citizens_description"),
        WarningState.RoomForJobs => ("need_more_jobs_title", "need_more_jobs_description"),
        WarningState.RoomForHousing => ("need_more_houses_title", "need_more_houses_description"),
        _ => ("", ""),
    };

    // Every change of the city's totals passes the warning again, so its few texts are made once.
    private static ILocalizedString KeyText(string key)
    {
        if (!KeyTexts.TryGetValue(key, out var text))
        {
            KeyTexts[key] = text = Localization.Key(key);
        }

        return text;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRoutine(_fillRoutine);
        _fillRoutine = null;
        SetFills(_progressBarOneTarget, _progressBarTwoTarget);
    }

    private void SetTargets(float one, float two, ILocalizedString label, bool instant)
    {
        (_progressBarOneTarget, _progressBarTwoTarget) = (one, two);
        UpdateValueLabel(label);
        if (instant || !IsLive)
        {
            StopRoutine(_fillRoutine);
            _fillRoutine = null;
            SetFills(one, two);
        }
        else
        {
            _fillRoutine ??= StartRoutine(Fill());
        }
    }

    // Settled, the fills stay on their targets and the routine waits for the next ones: a city whose totals change all the time
    // would otherwise start a routine for each change.
    private IEnumerator Fill()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (Math.Abs(_foregroundSliderBar.FillAmount - _progressBarOneTarget) < Settled
                && Math.Abs(_backgroundSliderBar.FillAmount - _progressBarTwoTarget) < Settled)
            {
                SetFills(_progressBarOneTarget, _progressBarTwoTarget);
                continue;
            }

            var step = Time.UnscaledDelta / FillTime;
            SetFills(Towards(_foregroundSliderBar.FillAmount, _progressBarOneTarget, step), Towards(_backgroundSliderBar.FillAmount, _progressBarTwoTarget, step));
        }
    }

    private static float Towards(float value, float target, float step) =>
        Math.Abs(target - value) < step ? target : value + (Math.Sign(target - value) * step);

    private void SetFills(float one, float two)
    {
        _foregroundSliderBar.FillAmount = one;
        _backgroundSliderBar.FillAmount = two;
    }

    private void ApplySetting(ProgressBarSetting setting)
    {
        _foregroundSliderColorSprite.Sprite = setting.SliderSprite;
        _backgroundSliderColorSprite.Sprite = setting.SliderSprite;
        _backgroundSliderColorSprite.Color = setting.BackgroundSliderColor;
        _backgroundBar.Sprite = setting.BackgroundSprite;
    }
}
