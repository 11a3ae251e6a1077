using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Views.Hud.Stats;

/// <summary>The three bars of the city's totals: happiness, citizens against homes, and workers against jobs.</summary>
public abstract class HUDCityStatsBars<T> : Component
    where T : HUDCityStatsBar
{
    private const float LowHappiness = 0.75f;

    // A full city changes its totals all the time; a bar whose own numbers stayed the same would only be set to what it shows.
    private (int Value, int Of)? _shownHappiness;
    private (int Value, int Of)? _shownPopulation;
    private (int Value, int Of)? _shownJobs;

    protected T HappinessProgressBar { get; set; } = null!;

    protected T PopulationProgressBar { get; set; } = null!;

    protected T JobsProgressBar { get; set; } = null!;

    protected Image HappinessImage { get; set; } = null!;

    protected Sprite HappinessLowSprite { get; set; } = null!;

    protected Sprite HappinessMediumSprite { get; set; } = null!;

    protected Sprite HappinessHighSprite { get; set; } = null!;

    /// <summary>The face that the happiness bar shows now.</summary>
    public Sprite? HappinessSprite => HappinessImage.Sprite;

    protected abstract int Happiness { get; }

    protected abstract int Population { get; }

    protected abstract int Housing { get; }

    protected abstract int Employees { get; }

    protected abstract int Jobs { get; }

    public void Initialize(Action<T> initialize)
    {
        foreach (var bar in Bars)
        {
            initialize(bar);
            bar.OnTooltipOpened += OnTooltipOpened;
        }
    }

    /// <summary>
    /// An empty city has nothing to divide by: its bars stay empty, and happiness, which nothing needs yet, counts as met.
    /// </summary>
    public void UpdateHappiness(bool instant)
    {
        var needed = Math.Max(Housing, Jobs);
        if (IsShown(ref _shownHappiness, Happiness, needed, instant))
        {
            return;
        }

        var ratio = needed > 0 ? (float)Happiness / needed : 0;
        UpdateProgress(HappinessProgressBar, Math.Clamp(ratio, 0, 1), Localization.Integer(Happiness), instant);
        HappinessImage.Sprite = needed == 0 || ratio >= 1 ? HappinessHighSprite : ratio < LowHappiness ? HappinessLowSprite : HappinessMediumSprite;
    }

    public void UpdatePopulation(bool instant)
    {
        if (!IsShown(ref _shownPopulation, Population, Housing, instant))
        {
            UpdateProgress(PopulationProgressBar, Fraction(Population, Housing), 1, OutOf(Population, Housing), instant);
        }
    }

    public void UpdateJobs(bool instant)
    {
        if (!IsShown(ref _shownJobs, Employees, Jobs, instant))
        {
            UpdateProgress(JobsProgressBar, Fraction(Employees, Jobs), 1, OutOf(Employees, Jobs), instant);
        }
    }

    protected abstract void UpdateProgress(T bar, float normalisedValue, ILocalizedString label, bool instant);

    protected abstract void UpdateProgress(T bar, float normalisedValueOne, float normalisedValueTwo, ILocalizedString label, bool instant);

    protected override void OnDestroy()
    {
        foreach (var bar in Bars)
        {
            if (bar is not null)
            {
                bar.OnTooltipOpened -= OnTooltipOpened;
            }
        }
    }

    private T[] Bars => [HappinessProgressBar, PopulationProgressBar, JobsProgressBar];

    /// <summary>Whether an animated update would show what the bar shows already; remembers the numbers otherwise.</summary>
    private static bool IsShown(ref (int Value, int Of)? shown, int value, int of, bool instant)
    {
        if (!instant && shown == (value, of))
        {
            return true;
        }

        shown = (value, of);
        return false;
    }

    private static float Fraction(int value, int of) => of > 0 ? Math.Clamp((float)value / of, 0, 1) : 0;

    // The bar and its tip show the same words, which are translated once for both.
    private static ILocalizedString OutOf(int value, int of) => Localization.Cached(Localization.Ratio(value, of));

    private void OnTooltipOpened(HUDCityStatsBar opened)
    {
        foreach (var bar in Bars)
        {
            if (bar != opened)
            {
                bar.CloseTooltip(instant: false);
            }
        }
    }
}
